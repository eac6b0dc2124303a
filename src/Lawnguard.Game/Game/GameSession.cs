using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// Everything one run of the game keeps app-wide: the scene's fixed objects, the settings and saved
/// completion, the level and status, the wave list being built, the camera shake, the progress
/// display and the channel layer's facts. The world holds it, so a new world (a new run, a test) starts
/// from a fresh session and the state hash covers it; the familiar names (<see cref="GameAPP.board"/>,
/// <see cref="InitZombieList.zombieList"/>, <see cref="ScreenShake.shakeDuration"/>...) forward here.
/// </summary>
public sealed class GameSession
{
    /// <summary>The current world's session; a world that has none yet gets a fresh one.</summary>
    public static GameSession Current => World.Current.RunState as GameSession ?? Begin();

    /// <summary>Gives the current world a fresh session (a new run starts from here).</summary>
    public static GameSession Begin()
    {
        var session = new GameSession();
        World.Current.RunState = session;
        return session;
    }

    // The scene's fixed objects (GameAPP).
    public GameObject? gameAPP;
    public GameObject? canvas;
    public GameObject? canvasUp;
    public GameObject? board;

    // The type tables are filled from the template registry at start-up and are the same in every run.
    [NotState] public Template?[] plantTemplates = new Template?[2048];
    [NotState] public Template?[] plantPreviewTemplates = new Template?[2048];
    [NotState] public Template?[] zombieTemplates = new Template?[128];
    [NotState] public Template?[] bulletTemplates = new Template?[64];
    [NotState] public Template?[] particleTemplates = new Template?[1024];
    [NotState] public Template?[] coinTemplates = new Template?[1024];
    [NotState] public Sprite?[] spriteTable = new Sprite?[1024];

    // Settings, saved completion, the level and status (GameAPP).
    public float gameMusicVolume = 1f;
    public float gameSoundVolume = 1f;
    public int difficulty = 2;
    public bool[] advLevelCompleted = new bool[128];
    public bool[] clgLevelCompleted = new bool[128];
    public float gameSpeed = 1f;

    // The level from a file the next custom entry plays: fixed for the run, and what it decides (the
    // waves, the walkers, the cards) is in the state above and on the board.
    [NotState] public LevelRules? levelFromFile;

    // How the run is shown, not what it plays: 2x and 3x take the same world steps as 1x.
    [NotState] public int speed = 1;
    // The award of the level being played, once it is down: a claimed one keeps the win at one step a frame.
    [NotState] public PrizeMgr? award;

    // The words on screen, "zh" or "en" (Language): how the run is shown, not what it plays.
    [NotState] public string language = Language.Chinese;
    public int theBoardLevel;
    public int theBoardType;
    public int theGameStatus = GameStatus.InMenus;
    public bool autoCollect = true;
    public bool noCD;
    public bool developerMode;

    // Sound sources follow the game; what they play is not game state.
    [NotState] public List<SoundCtrl> sound = [];
    [NotState] public AudioSource? au;
    [NotState] public AudioSource? au1;

    // The wave list being built (InitZombieList).
    public int multiplier = 1;
    public int theMaxWave;
    public int[,] zombieList = new int[InitZombieList.Slots, InitZombieList.Columns];
    public int[] zombieTypeList = new int[64];
    public bool[] allowZombieTypeSpawn = new bool[128];
    public int zombiePoint;
    public OrderedDictionary<int, int> zombieWeights = InitZombieList.NewWeights();
    public int fallbackType = InitZombieList.FallbackIfUnknown;

    // The camera shake (ScreenShake).
    public Vector3 originalPosition;
    public float shakeDuration;
    public float shakeMagnitude = 0.1f;
    public float dampingSpeed = 1f;

    // The wave progress display (ProgressMgr).
    public Slider? slider;
    public Board? bg;

    // The channel layer (ADSS, Splansh2024, AreaAdMgr).
    public bool iscanshow;
    public bool isNoFirst;
    public bool useRealTime = true;
    public long cancelRestrictionTime = 863913600;
    public SpecialDayList specialDayList = new();
    public string holidayMsg = HolidayCalendar2024.Document;
}
