/*
 * Handles the pointer on one menu button, which starts a level, goes back or does nothing
 * according to buttonNumber. Awake shows the completion mark, and lockedBy then decides whether
 * hover and press respond and whether a click acts or only shows a message.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.AdvantureMenu;

/// <summary>A level button of the adventure or challenge menu (21 is the way back, 22 and 23 do nothing).</summary>
public sealed class Advanture_Btn : MenuButton
{
    /// <summary>0 adventure, 1 challenge.</summary>
    public int levelType;

    /// <summary>The level whose completion opens this one; 0 while it is open.</summary>
    public int lockedBy;

    /// <summary>The message a click on a locked level shows.</summary>
    public const string LockedMessagePath = "UI/AdvantureMenu/LockedLevel";

    /// <summary>What a locked level says of itself.</summary>
    public static string LockedText(int opener) => Texts.Format("list.locked_hint", opener);

    protected override void Awake()
    {
        base.Awake();
        var completed = levelType == BoardType.Adventure ? GameAPP.advLevelCompleted : GameAPP.clgLevelCompleted;
        // The range check keeps numbers beyond the array, or negative ones, from being used as an
        // index. The type check is needed because the line above picks the challenge array for
        // every type but adventure.
        bool done = levelType is BoardType.Adventure or BoardType.Challenge
            && buttonNumber >= 0 && buttonNumber < completed.Length && completed[buttonNumber];
        if (done) transform.Find(LevelMenuTemplates.Mark)?.gameObject.SetActive(true);
    }

    /// <summary>
    /// An object named "Window" gives its parent's rectangle, or null if the parent has no
    /// RectTransform; others give their own.
    /// </summary>
    protected override RectTransform? MovedRect() =>
        name == "Window" ? transform.parent as RectTransform : gameObject.rectTransform;

    protected override void OnPointerEnter()
    {
        if (lockedBy == 0) ShowHighlight();
    }

    protected override void OnPointerExit()
    {
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        if (lockedBy == 0) Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick()
    {
        // Returns before the ADSS call and the switch, so a locked button leaves the menu open.
        if (lockedBy != 0)
        {
            SayLocked();
            return;
        }
        // Runs for every unlocked button, 21 to 23 included, before the number is looked at.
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

    private void SayLocked()
    {
        GameAPP.PlaySoundNotPause(SoundId.Refuse, 0.5f);
        // Each step may give null, in which case the sound has still played and no text is set.
        var text = TimedMessage.Show(LockedMessagePath)?.transform.FindDescendant("Text")?.gameObject.GetComponent<Text>();
        if (text is not null) text.text = LockedText(lockedBy);
    }
}
