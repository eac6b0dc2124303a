using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The name of the screen the player is looking at, for the state dump: the start-up screen and its
/// privacy note over everything, then the menus opened over a level or the main menu, then the level's
/// own phase, then the menu beneath.
/// </summary>
public static class CurrentScreen
{
    /// <summary>Every name <see cref="Name"/> can give.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "startUp", "privacy", "lost", "won", "paused", "settings", "help", "about", "almanac", "challengeMenu", "customLevelMenu",
        "levelMenu",
        "title", "cardChoice", "setUp", "play", "none",
    ];

    public static string Name()
    {
        if (Shown<Splansh2024>() is { } splash) return splash.transform.Find("policy") is { gameObject.activeSelf: true } ? "privacy" : "startUp";
        if (OnMainCanvas(UIMgr.LoseMenuPath)) return "lost";
        if (Shown<VictoryPanel>() is not null) return "won";
        if (OnMainCanvas(UIMgr.PauseMenuPath)) return GameAPP.theGameStatus == GameStatus.Paused ? "paused" : "settings";
        if (OnMainCanvas(UIMgr.HelpMenuPath)) return "help";
        if (OnMainCanvas(UIMgr.OtherMenuPath)) return "about";
        if (OnMainCanvas(UIMgr.AlmanacPath)) return "almanac";
        if (OnMainCanvas(UIMgr.ChallengeMenuPath)) return "challengeMenu";
        if (OnMainCanvas(UIMgr.CustomMenuPath)) return "customLevelMenu";
        if (OnMainCanvas(UIMgr.AdventureMenuPath)) return "levelMenu";
        if (OnMainCanvas(UIMgr.MainMenuPath)) return "title";
        if (GameAPP.board == null) return "none";
        return GameAPP.theGameStatus switch
        {
            GameStatus.ChoosingCards => "cardChoice",
            GameStatus.SettingUp => "setUp",
            _ => "play",
        };
    }

    private static T? Shown<T>() where T : Component => GameObject.FindObjectOfType<T>();

    // A screen is made from its template, whose name the copy keeps.
    private static bool OnMainCanvas(string path)
    {
        var canvas = GameAPP.canvas;
        if (canvas == null || Resources.Load(path) is not { } template) return false;
        var screens = canvas.transform;
        for (int i = 0; i < screens.childCount; i++)
            if (screens.GetChild(i).gameObject is { activeSelf: true } screen && screen.name == template.Name) return true;
        return false;
    }
}
