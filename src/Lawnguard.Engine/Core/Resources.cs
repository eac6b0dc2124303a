namespace Lawnguard.Engine;

/// <summary>
/// Object templates by resource path. The game registers a builder for every path it loads; loading
/// an unknown path logs once and gives null, so the caller's slot stays empty.
/// </summary>
public static class Resources
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Dictionary<string, Template>? templates;
    [ThreadStatic] private static HashSet<string>? reported;

    private static Dictionary<string, Template> Templates => templates ??= new(StringComparer.Ordinal);

    private static HashSet<string> Reported => reported ??= new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the template at a path; it takes the last path segment as its name.</summary>
    public static Template Register(string path, Action<GameObject> build) => Add(path, build, false);

    /// <summary>Registers an interface template (a screen or widget), whose root has a rectangle.</summary>
    public static Template RegisterUI(string path, Action<GameObject> build) => Add(path, build, true);

    private static Template Add(string path, Action<GameObject> build, bool isInterface)
    {
        var t = new Template(path[(path.LastIndexOf('/') + 1)..], build, isInterface);
        Templates[path] = t;
        return t;
    }

    public static bool Has(string path) => Templates.ContainsKey(path);

    public static IEnumerable<string> Paths => Templates.Keys;

    public static Template? Load(string path)
    {
        if (Templates.TryGetValue(path, out var t)) return t;
        if (Reported.Add(path)) Log.Warn($"No template at resource path '{path}'");
        return null;
    }

    /// <summary>The sprite at a resource path (its SVG under assets/).</summary>
    public static Sprite LoadSprite(string path) => Sprite.Load(path);

    /// <summary>Forgets every registration (a fresh app registers again).</summary>
    public static void Clear()
    {
        Templates.Clear();
        Reported.Clear();
    }
}
