/*
 * Opens each screen in turn and checks that CurrentScreen and the state dump agree on its name.
 * The list in Screens feeds the theory, Open brings the named screen up over a freshly started
 * app, and one step lets it settle before the names are read. A new screen needs an entry in
 * Screens and a case in Open.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The state dump's screen name for each screen, reached the way its buttons reach it.</summary>
public class CurrentScreenTests
{
    public static TheoryData<string> Screens => ["title", "levelMenu", "challengeMenu", "help", "about", "almanac", "settings", "startUp", "privacy", "paused", "lost"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_dump_names_the_screen_on_top(string screen)
    {
        var app = TestApp.Start();
        Open(screen);
        app.Host.Step();

        Assert.Equal(screen, CurrentScreen.Name());
        Assert.Contains($"\"screen\":\"{screen}\"", StateDump.Line());
        Assert.Contains(screen, CurrentScreen.Names);
        // The privacy note is a dialog over the whole screen; no other of these screens shows one.
        var panels = StateDump.Panels().ToList();
        // The policy panel has to be reported once, with a rectangle that covers the whole 1920 by
        // 1080 design area.
        if (screen == "privacy") Assert.Equal(("policy", new Rect(0, 0, 1920, 1080)), Assert.Single(panels));
        else Assert.Empty(panels);
    }

    private static void Open(string screen)
    {
        // "title" has no case because the app already starts there. A misspelt name would also
        // stay on the title and fail the name check.
        switch (screen)
        {
            case "levelMenu": UIMgr.EnterAdvantureMenu(); break;
            case "challengeMenu": UIMgr.EnterChallengeMenu(); break;
            case "help": SubMenu(UIMgr.EnterHelpMenu); break;
            case "about": SubMenu(UIMgr.EnterOtherMenu); break;
            case "almanac": SubMenu(UIMgr.EnterAlmanac); break;
            // The same menu serves two screens: argument 1 opens it as the settings, and 0, below,
            // as the pause menu over a level.
            case "settings": SubMenu(() => UIMgr.EnterPauseMenu(1)); break;
            case "startUp": Splansh2024.Open(); break;
            // Calls policyShow directly, so the test need not wait out the start-up screen's
            // timer.
            case "privacy": Splansh2024.Open()!.GetComponent<Splansh2024>()!.policyShow(); break;
            case "paused":
                UIMgr.EnterGame(BoardType.Adventure, 1, null);
                // Set by hand to skip the card choice, so that the pause menu opens over a level
                // in play.
                GameAPP.theGameStatus = GameStatus.Playing;
                UIMgr.EnterPauseMenu(0);
                break;
            case "lost":
                UIMgr.EnterGame(BoardType.Adventure, 1, null);
                UIMgr.EnterLoseMenu();
                break;
        }
    }

    /// <summary>
    /// Sets the status before opening, since the screen's name may be read from the status as well
    /// as from the objects present.
    /// </summary>
    private static void SubMenu(Action open)
    {
        GameAPP.theGameStatus = GameStatus.SubMenu;
        open();
    }
}
