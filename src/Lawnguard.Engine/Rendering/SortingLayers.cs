namespace Lawnguard.Engine;

/// <summary>
/// The draw layers, back to front, as the game registers them; "Default" is always first, and a name
/// that is not registered draws as "Default". Sprites and canvases look their layer up when it is
/// set, so the layers are registered before the scene is built.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Dictionary<string, int>? registered;

    private static Dictionary<string, int> index
    {
        get => registered ??= Only(Default);
        set => registered = value;
    }

    public static int IndexOf(string? name) => name is not null && index.TryGetValue(name, out int i) ? i : 0;

    /// <summary>Makes <paramref name="backToFront"/> the layers, after "Default".</summary>
    public static void Register(IEnumerable<string> backToFront)
    {
        var layers = Only(Default);
        foreach (string name in backToFront) layers.TryAdd(name, layers.Count);
        index = layers;
    }

    /// <summary>Back to "Default" alone, for a fresh app.</summary>
    internal static void Reset() => index = Only(Default);

    private static Dictionary<string, int> Only(string name) => new() { [name] = 0 };
}
