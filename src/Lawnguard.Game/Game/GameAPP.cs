using System.Diagnostics.CodeAnalysis;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The application object's component: the app-wide state every part of the game consults (canvases,
/// the current board, the type catalogue, settings, completion flags, level and status) and the sound
/// hooks the game asks for effects and music through.
/// </summary>
public class GameAPP : Component
{
    static GameAPP() => ResetStatics();

    // Initial values: see ResetStatics, which lists them in declaration order.

    /// <summary>The application object itself.</summary>
    public static GameObject? gameAPP;

    /// <summary>The main interface canvas "Canvas": menus, the pause and lose menus.</summary>
    public static GameObject? canvas;

    /// <summary>The upper interface canvas "CanvasUp": overlays, messages, the held shovel or glove.</summary>
    public static GameObject? canvasUp;

    /// <summary>The current level's board object "Background".</summary>
    public static GameObject? board;

    /// <summary>Plant templates by plant type number.</summary>
    public static Template?[] plantTemplates;

    /// <summary>The images that follow the pointer while a plant is held, by plant type number.</summary>
    public static Template?[] plantPreviewTemplates;

    /// <summary>Walker templates by walker type number.</summary>
    public static Template?[] zombieTemplates;

    /// <summary>Projectile templates by projectile type number.</summary>
    public static Template?[] bulletTemplates;

    /// <summary>Particle-effect templates by particle number.</summary>
    public static Template?[] particleTemplates;

    /// <summary>Pickup templates by pickup type number.</summary>
    public static Template?[] coinTemplates;

    /// <summary>Damage-stage sprites of armour, walls and paper by sprite number.</summary>
    public static Sprite?[] spriteTable;

    /// <summary>Music volume, 0 to 1.</summary>
    public static float gameMusicVolume;

    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public static float gameSoundVolume;

    /// <summary>Scales the wave budgets; saved with the progress.</summary>
    public static int difficulty;

    /// <summary>Completion flag per adventure level number (index 0 unused); saved.</summary>
    public static bool[] advLevelCompleted;

    /// <summary>Completion flag per challenge level number (index 0 unused); saved.</summary>
    public static bool[] clgLevelCompleted;

    /// <summary>The time scale whenever play runs.</summary>
    public static float gameSpeed;

    /// <summary>The current level number; -1 in the menus.</summary>
    public static int theBoardLevel;

    /// <summary>The current level type, a <see cref="BoardType"/> value.</summary>
    public static int theBoardType;

    /// <summary>The game status, a <see cref="GameStatus"/> value.</summary>
    public static int theGameStatus;

    /// <summary>Landed suns fly to the counter without a click.</summary>
    public static bool autoCollect;

    /// <summary>Seed cards are ready at once and never recharge.</summary>
    public static bool noCD;

    /// <summary>Unlocks everything completion otherwise unlocks.</summary>
    public static bool developerMode;

    /// <summary>The sound-effect objects now playing; each leaves the list when it ends.</summary>
    public static List<SoundCtrl> sound;

    /// <summary>The application object's own music source.</summary>
    public static AudioSource? au;

    /// <summary>The main camera's music source.</summary>
    public static AudioSource? au1;

    /// <summary>Whether the display is full-screen now.</summary>
    // It follows the display (a window, full screen, or none when headless), not the game: the state hash leaves it out.
    [NotState]
    public bool isFullScreen = true;

    /// <summary>Start-up, in this order: display, saved progress, music sources, catalogue, canvases, fusion table, time scale.</summary>
    protected override void Awake()
    {
        Screen.SetResolution(1920, 1080, true);
        // A window the player asked for on the command line stays a window; the flag follows it.
        isFullScreen = Screen.fullScreen;
        gameAPP = gameObject;
        gameObject.AddComponent<SaveInfo>();
        VolumePrefs.Load();
        au = GetComponent<AudioSource>();
        au1 = Camera.Main?.gameObject.GetComponent<AudioSource>();
        TypeCatalogue.LoadResources();
        canvas = GameObject.Find("Canvas");
        canvasUp = GameObject.Find("CanvasUp");
        MixData.InitMixData();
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
        EffectVoices.Tick(Time.unscaledDeltaTime, Time.timeScale == 0f);
        MusicUpdate();
        MusicPlayer.FollowSlider();
        VolumePrefs.Update();
        if (!FullScreenKeyDown()) return;
        Screen.SetResolution(1920, 1080, !isFullScreen);
        isFullScreen = !isFullScreen;
    }

    /// <summary>
    /// The music ramp by crowd size: with ten or more walkers on the lawn the second source fades up
    /// to the music volume, with fewer it fades out, one volume unit per second; the first source
    /// follows the music volume except while a level is being set up.
    /// </summary>
    public void MusicUpdate()
    {
        var board = GameAPP.board?.GetComponent<Board>();
        if (theGameStatus == GameStatus.Playing && board is not null && au1 is not null)
        {
            if (board.theNumOfZombie >= 10)
                au1.volume = au1.volume < gameMusicVolume ? au1.volume + Time.deltaTime : gameMusicVolume;
            else
                au1.volume = au1.volume > 0 ? au1.volume - Time.deltaTime : 0;
        }
        if (theGameStatus != GameStatus.SettingUp && au is not null) au.volume = gameMusicVolume;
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

    /// <summary>Restores every piece of app-wide game state to its value at a fresh start (a new app, a test).</summary>
    [MemberNotNull(nameof(plantTemplates), nameof(plantPreviewTemplates), nameof(zombieTemplates), nameof(bulletTemplates),
        nameof(particleTemplates), nameof(coinTemplates), nameof(spriteTable), nameof(advLevelCompleted),
        nameof(clgLevelCompleted), nameof(sound))]
    public static void ResetStatics()
    {
        gameAPP = null;
        canvas = null;
        canvasUp = null;
        board = null;
        plantTemplates = new Template?[2048];
        plantPreviewTemplates = new Template?[2048];
        zombieTemplates = new Template?[128];
        bulletTemplates = new Template?[64];
        particleTemplates = new Template?[1024];
        coinTemplates = new Template?[1024];
        spriteTable = new Sprite?[1024];
        gameMusicVolume = 1f;
        gameSoundVolume = 1f;
        difficulty = 2;
        advLevelCompleted = new bool[128];
        clgLevelCompleted = new bool[128];
        gameSpeed = 1f;
        theBoardLevel = 0;
        theBoardType = 0;
        theGameStatus = GameStatus.InMenus;
        autoCollect = true;
        noCD = false;
        developerMode = false;
        sound = [];
        au = null;
        au1 = null;
        EffectVoices.StopAll();
        InitZombieList.Reset();
        ADSS.ResetStatics();
        AreaAdMgr.ResetStatics();
        Splansh2024.ResetStatics();
        ScreenShake.ResetStatics();
        ProgressMgr.ResetStatics();
        GameLayers.Register();
    }
}
