using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// The channel server that locates the player's city. There is none by default, so the game sends
/// nothing over the network unless the player or a distributor names one: on the command line, or in
/// the settings under <see cref="PrefKey"/>. Only an https address is taken.
/// </summary>
public static class RegionHost
{
    public const string PrefKey = "RegionHost";
    public const string LocatePath = "/getIp";

    /// <summary>The server named on the command line; it wins over the settings.</summary>
    [ThreadStatic] public static string? commandLine; // per thread, as the world is: tests run side by side

    /// <summary>The https address in <paramref name="text"/>, or null and why it is not one.</summary>
    public static Uri? Parse(string? text, out string problem)
    {
        problem = "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0)
            return uri;
        problem = $"the region host '{OutsideText.Shown(text)}' is not an https address";
        return null;
    }

    /// <summary>Where to ask for the city: the named server's "/getIp", or null when none is named or it is not https (logged).</summary>
    public static Uri? LocateAddress()
    {
        string? named = commandLine ?? PlayerPrefs.GetString(PrefKey, "");
        if (string.IsNullOrEmpty(named)) return null;
        if (Parse(named, out string problem) is not { } server)
        {
            Log.Warn($"No region request is made: {problem}.");
            return null;
        }
        return new Uri(server, LocatePath);
    }
}
