namespace Lawnguard.Engine;

/// <summary>
/// The running application: quitting (with its one-time notification), opening web pages, and which
/// system it runs on. The host polls <see cref="isQuitting"/> each frame and closes when it is set.
/// </summary>
public static class Application
{
    private static readonly Action<Uri> LogOnly = url => Log.Info($"No browser here; '{url}' is not opened.");

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Action<Uri>? installedOpener;
    [ThreadStatic] private static Action? listeners;
    [ThreadStatic] private static bool quit;

    private static Action<Uri> opener
    {
        get => installedOpener ?? LogOnly;
        set => installedOpener = value;
    }

    /// <summary>Raised once, when the application starts to quit (settings and progress are saved here).</summary>
    public static event Action? quitting
    {
        add => listeners += value;
        remove => listeners -= value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run when it sees it.</summary>
    public static bool isQuitting
    {
        get => quit;
        private set => quit = value;
    }

    /// <summary>How the host opens a web page (the desktop hands it to the system's browser).</summary>
    public static Action<Uri> urlOpener
    {
        get => opener;
        set => opener = value ?? LogOnly;
    }

    /// <summary>
    /// Quits: raises <see cref="quitting"/> the first time (every listener runs even if one fails),
    /// then sets <see cref="isQuitting"/>. The window's close button comes here too.
    /// </summary>
    public static void Quit()
    {
        if (isQuitting) return;
        isQuitting = true;
        foreach (var listener in listeners?.GetInvocationList() ?? [])
            RunListener((Action)listener);
    }

    /// <summary>
    /// Opens an http or https address in the browser; anything else is logged and ignored. False when
    /// nothing was opened (an address refused, a browser that failed), so the caller can say so.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            Log.Warn($"Only http and https web addresses are opened; '{url}' is ignored.");
            return false;
        }
        try
        {
            opener(uri);
            return opener != LogOnly;
        }
        catch (Exception e)
        {
            Log.Warn($"The web address '{uri}' could not be opened: {e.Message}");
            return false;
        }
    }

    private static void RunListener(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            Log.Error($"A quit listener ({listener.Method.DeclaringType?.Name}.{listener.Method.Name}) failed: {e}");
        }
    }

    internal static void Reset()
    {
        listeners = null;
        isQuitting = false;
        opener = LogOnly;
    }
}
