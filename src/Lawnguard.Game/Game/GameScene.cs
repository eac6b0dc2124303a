using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The game's one scene: the main camera over the lawn (explosions shake it), the two interface
/// canvases and the application object, whose creation starts the game.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// Puts x = 1.35c - 4.8 in the middle of the pointer's column c (screen pixels 350 + 148c to 350 + 148(c + 1)),
    /// so a plant stands in the middle of the lawn tile clicked, and the rows on y = 2.3 - 1.67r.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0.0892f, -0.128f, -10f);

    /// <summary>Starts a fresh session, registers the templates, checks the type descriptors against them and builds the scene.</summary>
    public static GameObject Build() => Build(GameLaunch.Normal);

    /// <summary>As <see cref="Build()"/>, started as <paramref name="launch"/> asks.</summary>
    public static GameObject Build(GameLaunch launch)
    {
        BeginRun();
        Language.Start(launch.language);
        GameAPP.developerMode = launch.developerMode;
        Resources.Clear();
        GameTemplates.RegisterAll();
        TypeDescriptorCheck.Validate(Resources.Has);
        IgnoreIdleContacts(World.Current.Physics);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.localPosition = CameraPosition;
        camera.AddComponent<Camera>().orthographicSize = Camera.ScreenHeight / (2f * LawnGrid.PixelsPerUnit);
        camera.AddComponent<AudioSource>();
        camera.AddComponent<ScreenShake>();
        MakeCanvas("Canvas", "UI");
        MakeCanvas("CanvasUp", "up");
        var app = new GameObject("GameAPP");
        app.AddComponent<AudioSource>();
        app.AddComponent<GameAPP>();
        if (launch.opensLevel)
        {
            var launcher = app.AddComponent<LevelLauncher>();
            launcher.levelType = launch.levelType;
            launcher.level = launch.level;
            launcher.custom = launch.custom;
        }
        if (launch.autoplay) app.AddComponent<AutoPlayer>();
        return app;
    }

    /// <summary>A run starts from a fresh session, with no sound left over from before and the game's draw layers.</summary>
    public static void BeginRun()
    {
        GameSession.Begin();
        EffectVoices.StopAll();
        MusicPlayer.Reset();
        GameLayers.Register();
    }

    /// <summary>
    /// The pairs no listener acts on. Walkers listen for plants, and a headless walker lets go of its
    /// plant on its next contact, which is always the plant itself (or its exit); projectiles, mowers
    /// and the lose line (all untagged) listen only for walkers and plants. So walkers never need to
    /// meet walkers, nor untagged things each other: a pile of walkers costs what it holds, not its square.
    /// </summary>
    public static void IgnoreIdleContacts(PhysicsWorld physics)
    {
        physics.IgnoreContacts("Zombie", "Zombie");
        physics.IgnoreContacts("Untagged", "Untagged");
    }

    private static void MakeCanvas(string name, string layer)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().sortingLayerName = layer;
    }
}
