/*
 * Adds pointer feedback and a click action to MenuButton, whose Awake records the sprite and
 * position that are put back when the pointer leaves or lets go.
 */
namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>An in-game interface button; number 0 leaves the level for the main menu.</summary>
public sealed class InGameBtn : MenuButton
{
    protected override void OnPointerEnter() => ShowHighlight();

    protected override void OnPointerExit()
    {
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerDown() => Sink();

    protected override void OnPointerUp()
    {
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerClick()
    {
        ADSS.Ins.ShowCustomAd();
        // Any other number stops here, having only asked for the advert.
        if (buttonNumber != 0) return;
        Destroy(GameAPP.board);
        UIMgr.EnterMainMenu(thisMenu);
    }
}
