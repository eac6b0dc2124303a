namespace Lawnguard.Engine;

/// <summary>The game's way to the network: the host's HTTPS GET request, which the desktop sets.</summary>
public static class Web
{
    private static IHttpsGet current = new OfflineHttpsGet();

    public static IHttpsGet https
    {
        get => current;
        set => current = value ?? new OfflineHttpsGet();
    }

    internal static void Reset() => current = new OfflineHttpsGet();
}
