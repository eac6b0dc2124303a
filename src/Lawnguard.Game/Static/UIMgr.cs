using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Static;

/// <summary>
/// Switches the app between its screens. Every step sets the status, time scale, level, canvas
/// layer and music in a fixed order and creates its screen under the main canvas by resource path.
/// </summary>
public static class UIMgr
{
    public const string MainMenuPath = "UI/MainMenu/MainMenuFHD";
    public const string AdventureMenuPath = "UI/AdvantureMenu/AdvantureMenuFHD";
    public const string ChallengeMenuPath = "UI/AdvantureMenu/ChallengeMenuFHD";
    public const string CustomMenuPath = "UI/AdvantureMenu/CustomLevelMenu";
    public const string PauseMenuPath = "UI/PauseMenu/PauseMenuFHD";
    public const string HelpMenuPath = "UI/MainMenu/HelpMenu";
    public const string OtherMenuPath = "UI/MainMenu/OtherMenu";
    public const string AlmanacPath = "UI/MainMenu/AlmanacMenu";
    public const string LoseMenuPath = "UI/InGameMenu/Lose/LoseMenu";
    public const string BoardPath = "Background/background1";

    /// <summary>
    /// The main canvas's layer while a level is entered or played. On "Default" the seed bank and
    /// buttons would sit beneath every row's plants and walkers, and a tall walker of the top row
    /// would cover the cards; "UI" keeps the level's interface over the lawn.
    /// </summary>
    public const string PlayLayer = "UI";

    public static void EnterMainMenu(GameObject? menu)
    {
        Close(menu);
        Time.timeScale = GameAPP.gameSpeed;
        SetNoLevel();
        GameAPP.ChangeMusic("Music/Oskelvane - Faster");
        GameAPP.PlaySoundNotPause(SoundId.MainMenu, 0.5f);
        CreateScreen(MainMenuPath);
    }

    public static void EnterAdvantureMenu()
    {
        if (GameAPP.theBoardType == BoardType.Challenge)
        {
            EnterChallengeMenu();
            return;
        }
        if (GameAPP.theBoardType == BoardType.Custom)
        {
            EnterCustomMenu();
            return;
        }
        Time.timeScale = GameAPP.gameSpeed;
        SetNoLevel();
        GameAPP.ChangeMusic("Music/SelectCard");
        CreateScreen(AdventureMenuPath);
    }

    public static void EnterChallengeMenu()
    {
        Time.timeScale = GameAPP.gameSpeed;
        SetNoLevel();
        GameAPP.ChangeMusic("Music/SelectCard");
        CreateScreen(ChallengeMenuPath);
    }

    /// <summary>The list of levels from files.</summary>
    public static void EnterCustomMenu()
    {
        Time.timeScale = GameAPP.gameSpeed;
        SetNoLevel();
        GameAPP.ChangeMusic("Music/SelectCard");
        CreateScreen(CustomMenuPath);
    }

    /// <summary>Plays a level from a file.</summary>
    public static void EnterCustomGame(LevelRules level, GameObject? menu)
    {
        LevelRules.UseFile(level);
        EnterGame(BoardType.Custom, 0, menu);
    }

    /// <summary>Place 0 pauses the level; place 1 is the settings screen of the main menu.</summary>
    public static void EnterPauseMenu(int place)
    {
        if (place == 0)
        {
            GameAPP.PlaySoundNotPause(SoundId.Pause, 0.5f);
            GameAPP.theGameStatus = GameStatus.Paused;
            Time.timeScale = 0f;
        }
        var screen = CreateScreen(PauseMenuPath);
        if (place == 1 && screen is not null) AsSettingsScreen(screen.transform);
    }

    public static void EnterGame(int levelType, int levelNumber, GameObject? menu)
    {
        Log.Debug("进入游戏");
        Close(menu);
        Time.timeScale = GameAPP.gameSpeed;
        GameAPP.ChangeMusic("Music/SelectCard");
        GameAPP.theBoardLevel = levelNumber;
        GameAPP.theBoardType = levelType;
        if (levelType == BoardType.Custom) InitZombieList.InitZombie(LevelRules.Current);
        else InitZombieList.InitZombie(levelType, levelNumber);
        var template = Resources.Load(BoardPath);
        if (template is null) return;
        var board = EngineObject.Instantiate(template);
        board.name = "Background";
        GameAPP.board = board;
        GameAPP.theGameStatus = GameStatus.SettingUp;
        SetCanvasLayer(PlayLayer);
        Log.Debug("添加InitBoard");
        board.AddComponent<InitBoard>();
    }

    public static void BackToGame(GameObject? menu)
    {
        if (GameAPP.theGameStatus == GameStatus.SubMenu)
        {
            GameAPP.theGameStatus = GameStatus.InMenus;
        }
        else
        {
            GameAPP.theGameStatus = GameStatus.Playing;
            Time.timeScale = GameAPP.gameSpeed;
            PauseMusic(false);
            SetCanvasLayer(PlayLayer);
        }
        Close(menu);
    }

    public static void EnterLoseMenu()
    {
        GameAPP.theGameStatus = GameStatus.Paused;
        Time.timeScale = 0f;
        PauseMusic(true);
        SetCanvasLayer("up");
        var initBoard = GameAPP.board?.GetComponent<InitBoard>();
        if (initBoard is not null) EngineObject.Destroy(initBoard.theInGameUI);
        CreateScreen(LoseMenuPath);
        GameAPP.PlaySoundNotPause(SoundId.Lose, 0.5f);
        var mouse = GameAPP.board?.GetComponent<Mouse>();
        if (mouse is not null) EngineObject.Destroy(mouse.theItemOnMouse);
    }

    public static void EnterHelpMenu() => CreateScreen(HelpMenuPath);

    public static void EnterOtherMenu() => CreateScreen(OtherMenuPath);

    public static void EnterAlmanac() => CreateScreen(AlmanacPath);

    /// <summary>Pauses or resumes both music sources (the application object's and the camera's).</summary>
    private static void PauseMusic(bool pause)
    {
        foreach (var source in new[] { GameAPP.au, GameAPP.au1 })
        {
            if (source is not AudioSource music) continue;
            if (pause) music.Pause();
            else music.UnPause();
        }
    }

    private static void SetNoLevel()
    {
        GameAPP.theBoardLevel = -1;
        GameAPP.theBoardType = BoardType.NoBoard;
        GameAPP.theGameStatus = GameStatus.InMenus;
    }

    private static void Close(GameObject? menu)
    {
        if (menu is not null) EngineObject.Destroy(menu);
    }

    /// <summary>What the settings variant hides, and what it moves below the title sign.</summary>
    public static readonly string[] SettingsHides = [PauseMenuTemplate.Restart, PauseMenuTemplate.MainMenu, PauseMenuTemplate.Paused, PauseMenuTemplate.MenuButton];

    public static readonly string[] SettingsMoves = [PauseMenuTemplate.Panel, PauseMenuTemplate.Resume, PauseMenuTemplate.Settings, PauseMenuTemplate.Languages];

    /// <summary>
    /// After the language changed: the main menu and its settings screen are made again, in the new
    /// words, as they stood.
    /// </summary>
    public static void ShowSettingsAgain(GameObject? settings)
    {
        Close(settings);
        var canvas = GameAPP.canvas;
        string? menuName = Resources.Load(MainMenuPath)?.Name;
        if (canvas is not null && menuName is not null)
            for (int i = 0; i < canvas.transform.childCount; i++)
                if (canvas.transform.GetChild(i).gameObject is { } child && child.name == menuName)
                    EngineObject.Destroy(child);
        CreateScreen(MainMenuPath);
        EnterPauseMenu(1);
    }

    /// <summary>
    /// The settings variant hides the level buttons, relabels the resume button and shows the
    /// settings; over the main menu its board, settings and button sit below the title sign.
    /// </summary>
    private static void AsSettingsScreen(Transform screen)
    {
        foreach (var name in SettingsHides)
            screen.Find(name)?.gameObject.SetActive(false);
        float drop = SubScreen.BelowTitle(PauseMenuTemplate.PanelSize.Y);
        foreach (var name in SettingsMoves)
            if (screen.Find(name) is { } part) MoveBy(part.gameObject, new Vector2(0, drop));
        if (screen.Find(PauseMenuTemplate.Resume + "/" + PauseMenuTemplate.Caption)?.gameObject.GetComponent<Text>() is { } label) label.text = Texts.Get("settings.ok");
        screen.Find(PauseMenuTemplate.Settings)?.gameObject.SetActive(true);
        screen.Find(PauseMenuTemplate.Languages)?.gameObject.SetActive(true);
    }

    // A button remembers where it rests, to sink from there and spring back.
    private static void MoveBy(GameObject part, Vector2 by)
    {
        if (part.rectTransform is { } rect) rect.anchoredPosition += by;
        if (part.GetComponent<MenuButton>() is { } button) button.originPosition += new Vector3(by, 0);
    }

    private static GameObject? CreateScreen(string path)
    {
        var template = Resources.Load(path);
        var canvas = GameAPP.canvas;
        if (template is null || canvas is null) return null;
        return EngineObject.Instantiate(template, canvas.transform);
    }

    private static void SetCanvasLayer(string layer)
    {
        var canvas = GameAPP.canvas?.GetComponent<Canvas>();
        if (canvas is not null) canvas.sortingLayerName = layer;
    }
}
