using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// What a desktop player expects of the focus and the Escape key: a level in play pauses when the
/// window loses the focus, and stays paused until the player resumes; in play Escape pauses as the
/// 菜单 button does, and on every other screen it is that screen's way back (resume, close, back).
/// Both act through the screen's own button, so they do exactly what a click on it does. Where the
/// only way back leaves the level (card choice, the lose menu), Escape does nothing: a player who
/// meant to retry must not lose the level to a key.
/// </summary>
public static class FocusAndEscape
{
    /// <summary>The in-game interface's 菜单 button.</summary>
    public const string PauseButton = "Pause";

    // The screens Escape leaves, each with its way back (none where that would throw the level away); at most one is open at a time.
    private static readonly (string screen, string? back)[] Backs =
    [
        ("PauseMenuFHD", "Resume"),
        ("LoseMenu", null),
        ("HelpMenu", "Close"),
        ("OtherMenu", "Close"),
        ("AlmanacMenu", AlmanacTemplate.BackName),
        ("AdvantureMenuFHD", "Back"),
        ("ChallengeMenuFHD", "Back"),
    ];

    /// <summary>Once a frame, after input.</summary>
    public static void Update()
    {
        bool escape = Input.GetKeyDown(Key.Escape);
        if (!escape && !Input.focusLost) return;
        if (GameAPP.theGameStatus == GameStatus.Playing)
            ClickPauseButton();
        else if (escape)
            Click(BackButton());
    }

    /// <summary>Clicks the level's 菜单 button: it pauses play, or resumes it while paused.</summary>
    public static void ClickPauseButton() => Click(InGameUI()?.FindDescendant(PauseButton));

    private static Transform? BackButton()
    {
        // Card choice's only way back is 主菜单, which ends the level.
        if (GameAPP.theGameStatus == GameStatus.ChoosingCards) return null;
        foreach (var (screen, back) in Backs)
            if (GameObject.Find(screen) is { } open)
                return back is null ? null : open.transform.FindDescendant(back);
        return null;
    }

    private static Transform? InGameUI() => GameAPP.board?.GetComponent<InitBoard>()?.theInGameUI?.transform;

    private static void Click(Transform? button)
    {
        if (button is not null) World.Current.Pointer.Click(button.gameObject);
    }
}
