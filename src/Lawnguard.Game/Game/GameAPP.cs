using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The application object's component: the app-wide state every part of the game consults (canvases,
/// the current board, the type catalogue, settings, completion flags, level and status) and the sound
/// hooks the game asks for effects and music through.
/// </summary>
public class GameAPP : Component
{
    // The app-wide values live in the current run's session (initial values there); these names forward to it.

    /// <summary>The application object itself.</summary>
    public static GameObject? gameAPP { get => GameSession.Current.gameAPP; set => GameSession.Current.gameAPP = value; }

    /// <summary>The main interface canvas "Canvas": menus, the pause and lose menus.</summary>
    public static GameObject? canvas { get => GameSession.Current.canvas; set => GameSession.Current.canvas = value; }

    /// <summary>The upper interface canvas "CanvasUp": overlays, messages, the held shovel or glove.</summary>
    public static GameObject? canvasUp { get => GameSession.Current.canvasUp; set => GameSession.Current.canvasUp = value; }

    /// <summary>The current level's board object "Background".</summary>
    public static GameObject? board { get => GameSession.Current.board; set => GameSession.Current.board = value; }

    /// <summary>Plant templates by plant type number.</summary>
    public static Template?[] plantTemplates { get => GameSession.Current.plantTemplates; set => GameSession.Current.plantTemplates = value; }

    /// <summary>The images that follow the pointer while a plant is held, by plant type number.</summary>
    public static Template?[] plantPreviewTemplates { get => GameSession.Current.plantPreviewTemplates; set => GameSession.Current.plantPreviewTemplates = value; }

    /// <summary>Walker templates by walker type number.</summary>
    public static Template?[] zombieTemplates { get => GameSession.Current.zombieTemplates; set => GameSession.Current.zombieTemplates = value; }

    /// <summary>Projectile templates by projectile type number.</summary>
    public static Template?[] bulletTemplates { get => GameSession.Current.bulletTemplates; set => GameSession.Current.bulletTemplates = value; }

    /// <summary>Particle-effect templates by particle number.</summary>
    public static Template?[] particleTemplates { get => GameSession.Current.particleTemplates; set => GameSession.Current.particleTemplates = value; }

    /// <summary>Pickup templates by pickup type number.</summary>
    public static Template?[] coinTemplates { get => GameSession.Current.coinTemplates; set => GameSession.Current.coinTemplates = value; }

    /// <summary>Damage-stage sprites of armour, walls and paper by sprite number.</summary>
    public static Sprite?[] spriteTable { get => GameSession.Current.spriteTable; set => GameSession.Current.spriteTable = value; }

    /// <summary>Music volume, 0 to 1.</summary>
    public static float gameMusicVolume { get => GameSession.Current.gameMusicVolume; set => GameSession.Current.gameMusicVolume = value; }

    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public static float gameSoundVolume { get => GameSession.Current.gameSoundVolume; set => GameSession.Current.gameSoundVolume = value; }

    /// <summary>Scales the wave budgets; saved with the progress.</summary>
    public static int difficulty { get => GameSession.Current.difficulty; set => GameSession.Current.difficulty = value; }

    /// <summary>Completion flag per adventure level number (index 0 unused); saved.</summary>
    public static bool[] advLevelCompleted { get => GameSession.Current.advLevelCompleted; set => GameSession.Current.advLevelCompleted = value; }

    /// <summary>Completion flag per challenge level number (index 0 unused); saved.</summary>
    public static bool[] clgLevelCompleted { get => GameSession.Current.clgLevelCompleted; set => GameSession.Current.clgLevelCompleted = value; }

    /// <summary>The time scale whenever play runs.</summary>
    public static float gameSpeed { get => GameSession.Current.gameSpeed; set => GameSession.Current.gameSpeed = value; }

    /// <summary>The current level number; -1 in the menus.</summary>
    public static int theBoardLevel { get => GameSession.Current.theBoardLevel; set => GameSession.Current.theBoardLevel = value; }

    /// <summary>The current level type, a <see cref="BoardType"/> value.</summary>
    public static int theBoardType { get => GameSession.Current.theBoardType; set => GameSession.Current.theBoardType = value; }

    /// <summary>The game status, a <see cref="GameStatus"/> value.</summary>
    public static int theGameStatus { get => GameSession.Current.theGameStatus; set => GameSession.Current.theGameStatus = value; }

    /// <summary>Landed suns fly to the counter without a click.</summary>
    public static bool autoCollect { get => GameSession.Current.autoCollect; set => GameSession.Current.autoCollect = value; }

    /// <summary>Seed cards are ready at once and never recharge.</summary>
    public static bool noCD { get => GameSession.Current.noCD; set => GameSession.Current.noCD = value; }

    /// <summary>Unlocks everything completion otherwise unlocks.</summary>
    public static bool developerMode { get => GameSession.Current.developerMode; set => GameSession.Current.developerMode = value; }

    /// <summary>The sound-effect objects now playing; each leaves the list when it ends.</summary>
    public static List<SoundCtrl> sound { get => GameSession.Current.sound; set => GameSession.Current.sound = value; }

    /// <summary>The application object's own music source.</summary>
    public static AudioSource? au { get => GameSession.Current.au; set => GameSession.Current.au = value; }

    /// <summary>The main camera's music source.</summary>
    public static AudioSource? au1 { get => GameSession.Current.au1; set => GameSession.Current.au1 = value; }

    /// <summary>Whether the display is full-screen now.</summary>
    // It follows the display (a window, full screen, or none when headless), not the game: the state hash leaves it out.
    [NotState]
    public bool isFullScreen = true;

    /// <summary>Start-up, in this order: display, saved progress, music sources, catalogue, canvases, time scale.</summary>
    protected override void Awake()
    {
        Screen.SetResolution(1920, 1080, true);
        // A window the player asked for on the command line stays a window; the flag follows it.
        isFullScreen = Screen.fullScreen;
        gameAPP = gameObject;
        gameObject.AddComponent<SaveInfo>();
        VolumePrefs.Load();
        GameSpeed.Start();
        au = GetComponent<AudioSource>();
        au1 = Camera.Main?.gameObject.GetComponent<AudioSource>();
        TypeCatalogue.LoadResources();
        canvas = GameObject.Find("Canvas");
        canvasUp = GameObject.Find("CanvasUp");
        Time.timeScale = gameSpeed;
    }

    protected override void Start() => UIMgr.EnterMainMenu(null);

    /// <summary>
    /// Each frame: the sound effects and music follow the pause and the volumes (the crowd layer by
    /// <see cref="MusicUpdate"/>). F switches between full screen and a window; so do F11 and
    /// Alt+Enter, as on any desktop. Escape and a lost focus are handled as <see cref="FocusAndEscape"/> says.
    /// </summary>
    protected override void Update()
    {
        FocusAndEscape.Update();
        CardTooltip.Refresh();
        EffectVoices.Tick(Time.timeScale == 0f);
        MusicUpdate();
        MusicPlayer.FollowSlider();
        VolumePrefs.Update();
        if (!FullScreenKeyDown()) return;
        Screen.SetResolution(1920, 1080, !isFullScreen);
        isFullScreen = !isFullScreen;
    }

    /// <summary>
    /// The music ramp by crowd size: with ten or more walkers on the lawn the second source fades up
    /// to the music level, with fewer it fades out, one volume unit per second; the first source
    /// follows the music level except while a level is being set up, and comes back in smoothly after.
    /// </summary>
    public void MusicUpdate()
    {
        var board = GameAPP.board?.GetComponent<Board>();
        float level = MusicPlayer.Level;
        if (theGameStatus == GameStatus.Playing && board is not null && au1 is not null)
        {
            if (board.theNumOfZombie >= 10)
                au1.volume = au1.volume < level ? au1.volume + Time.deltaTime : level;
            else
                au1.volume = au1.volume > 0 ? au1.volume - Time.deltaTime : 0;
        }
        if (au is not null) MusicPlayer.FollowLevel(au, theGameStatus == GameStatus.SettingUp, Time.unscaledDeltaTime);
    }

    private static bool FullScreenKeyDown() =>
        Input.GetKeyDown(Key.F) || Input.GetKeyDown(Key.F11)
        || (Input.GetKeyDown(Key.Enter) && (Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt)));

    /// <summary>Plays sound number <paramref name="theSoundID"/>; it holds while the game is paused. A number with no sound plays nothing.</summary>
    public static void PlaySound(int theSoundID, float theVolume) => EffectVoices.Play(theSoundID, theVolume, pausable: true);

    /// <summary>As <see cref="PlaySound"/>, for the menus and while time stands still: it plays on through a pause.</summary>
    public static void PlaySoundNotPause(int theSoundID, float theVolume) => EffectVoices.Play(theSoundID, theVolume, pausable: false);

    /// <summary>Puts on the music at a resource path; the music already on keeps going, an unknown path changes nothing.</summary>
    public static void ChangeMusic(string path) => MusicPlayer.Change(path);
}
