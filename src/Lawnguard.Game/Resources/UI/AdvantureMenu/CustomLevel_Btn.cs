namespace Lawnguard.Game.UI.AdvantureMenu;

/// <summary>A button of the custom level list: a level to play, the way to the list, or the way back to the challenges.</summary>
public sealed class CustomLevel_Btn : MenuButton
{
    /// <summary>What the button does, in <see cref="MenuButton.buttonNumber"/>.</summary>
    public const int Play = 0, OpenList = 1, BackToChallenges = 2;

    /// <summary>The level a <see cref="Play"/> button starts.</summary>
    public LevelRules? level;

    protected override void OnPointerEnter() => ShowHighlight();

    protected override void OnPointerExit()
    {
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerDown() => Sink();

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick()
    {
        switch (buttonNumber)
        {
            case Play when level is not null:
                UIMgr.EnterCustomGame(level, null);
                break;
            case OpenList:
                UIMgr.EnterCustomMenu();
                break;
            case BackToChallenges:
                UIMgr.EnterChallengeMenu();
                break;
            default:
                return;
        }
        Destroy(thisMenu);
    }
}
