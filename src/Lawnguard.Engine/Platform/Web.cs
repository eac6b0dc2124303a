namespace Lawnguard.Engine;

/// <summary>The game's way to the network: the host's HTTPS GET request, which the desktop sets.</summary>
public static class Web
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static IHttpsGet? installed;

    private static IHttpsGet current
    {
        get => installed ??= new OfflineHttpsGet();
        set => installed = value;
    }

    public static IHttpsGet https
    {
        get => current;
        set => current = value ?? new OfflineHttpsGet();
    }

    internal static void Reset() => current = new OfflineHttpsGet();
}
