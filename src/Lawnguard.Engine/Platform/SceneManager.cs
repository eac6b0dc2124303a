namespace Lawnguard.Engine;

/// <summary>Scene loading by name, as a request the host carries out (it sees <see cref="loadRequested"/>).</summary>
public static class SceneManager
{
    /// <summary>Raised with the scene's name when the game asks for a scene.</summary>
    public static event Action<string>? loadRequested
    {
        add => listeners += value;
        remove => listeners -= value;
    }

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Action<string>? listeners;
    [ThreadStatic] private static string? requested;

    /// <summary>The scene last asked for; null before any request.</summary>
    public static string? requestedScene
    {
        get => requested;
        private set => requested = value;
    }

    public static void LoadScene(string sceneName)
    {
        Log.Info($"Scene '{sceneName}' requested");
        requestedScene = sceneName;
        listeners?.Invoke(sceneName);
    }

    internal static void Reset()
    {
        listeners = null;
        requestedScene = null;
    }
}
