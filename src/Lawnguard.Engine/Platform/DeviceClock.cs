namespace Lawnguard.Engine;

/// <summary>
/// The device's calendar clock and time zone, which the host sets. Game time never comes from here
/// (it is <see cref="Time"/>); only the channel layer's calendar rules read it.
/// </summary>
public static class DeviceClock
{
    /// <summary>The device's local wall-clock time now; null when the host gives no clock (headless runs).</summary>
    public static Func<DateTime>? localNow
    {
        get => clock;
        set => clock = value;
    }

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo zone
    {
        get => timeZone ?? TimeZoneInfo.Utc;
        set => timeZone = value;
    }

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Func<DateTime>? clock;
    [ThreadStatic] private static TimeZoneInfo? timeZone;

    internal static void Reset()
    {
        localNow = null;
        zone = TimeZoneInfo.Utc;
    }
}
