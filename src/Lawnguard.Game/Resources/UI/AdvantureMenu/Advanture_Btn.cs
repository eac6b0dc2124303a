/*
 * Marks a completed level on waking by showing child 1, and turns a click into an advert request
 * followed by a change of screen. Hover and press feedback comes from the base button's helpers.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>A level button of the adventure or challenge menu (21 is the way back, 22 and 23 do nothing).</summary>
public sealed class Advanture_Btn : MenuButton
{
    /// <summary>0 adventure, 1 challenge.</summary>
    public int levelType;

    protected override void Awake()
    {
        base.Awake();
        // Every type but adventure selects the challenge array here, so the type test below is
        // what keeps other types unmarked.
        var completed = levelType == BoardType.Adventure ? GameAPP.advLevelCompleted : GameAPP.clgLevelCompleted;
        // The range checks run before the index, so a number outside the array counts as not
        // completed instead of throwing.
        bool done = levelType is BoardType.Adventure or BoardType.Challenge
            && buttonNumber >= 0 && buttonNumber < completed.Length && completed[buttonNumber];
        if (done && transform.childCount > 1) transform.GetChild(1).gameObject.SetActive(true);
    }

    /// <summary>
    /// A button named "Window" moves its parent instead of itself.
    /// </summary>
    protected override RectTransform? MovedRect() =>
        name == "Window" ? transform.parent as RectTransform : gameObject.rectTransform;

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
        if (levelType == BoardType.Challenge) ADSS.Ins.ShowTestJL();
        else ADSS.Ins.ShowCustomAd();
        switch (buttonNumber)
        {
            case 21:
                UIMgr.EnterMainMenu(null);
                Destroy(thisMenu);
                break;
            case 22 or 23:
                break;
            default:
                UIMgr.EnterGame(levelType, buttonNumber, null);
                Destroy(thisMenu);
                break;
        }
    }
}
