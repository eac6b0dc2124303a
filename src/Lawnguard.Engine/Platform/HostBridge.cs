namespace Lawnguard.Engine;

/// <summary>
/// The game's way to the host application. A call that fails (no such method, an error in the host)
/// is logged at debug level and the game goes on.
/// </summary>
public static class HostBridge
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static IHostBridge? installed;

    private static IHostBridge current
    {
        get => installed ??= new DesktopHostBridge();
        set => installed = value;
    }

    public static IHostBridge bridge
    {
        get => current;
        set => current = value ?? new DesktopHostBridge();
    }

    public static void Call(string method, params object[] args)
    {
        try
        {
            current.Call(method, args);
        }
        catch (Exception e)
        {
            Log.Debug($"Host call {method} failed and is ignored: {e.Message}");
        }
    }

    internal static void Reset() => current = new DesktopHostBridge();
}
