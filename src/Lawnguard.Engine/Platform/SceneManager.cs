namespace Lawnguard.Engine;

/// <summary>Scene loading by name, as a request the host carries out (it sees <see cref="loadRequested"/>).</summary>
public static class SceneManager
{
    /// <summary>Raised with the scene's name when the game asks for a scene.</summary>
    public static event Action<string>? loadRequested;

    /// <summary>The scene last asked for; null before any request.</summary>
    public static string? requestedScene { get; private set; }

    public static void LoadScene(string sceneName)
    {
        Log.Info($"Scene '{sceneName}' requested");
        requestedScene = sceneName;
        loadRequested?.Invoke(sceneName);
    }

    internal static void Reset()
    {
        loadRequested = null;
        requestedScene = null;
    }
}
