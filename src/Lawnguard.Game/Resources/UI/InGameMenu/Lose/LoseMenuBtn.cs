using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu.Lose;

/// <summary>A lose-menu button: try the level again, or go back to the main menu. It sinks a pixel while pressed.</summary>
public sealed class LoseMenuBtn : Component
{
    /// <summary>The try-again button; otherwise the back button.</summary>
    public bool tryAgain;

    private Vector2 originPosition;

    protected override void Start() => originPosition = gameObject.rectTransform?.anchoredPosition ?? Vector2.Zero;

    protected override void OnPointerDown()
    {
        GameAPP.PlaySoundNotPause(SoundId.ButtonPress, 0.5f);
        MoveTo(originPosition + new Vector2(1, -1));
    }

    protected override void OnPointerExit() => MoveTo(originPosition);

    protected override void OnPointerUp() => MoveTo(originPosition);

    protected override void OnPointerClick()
    {
        if (tryAgain) ADSS.Ins.ShowTestJL();
        else ADSS.Ins.ShowCustomAd();
        var menu = transform.parent?.gameObject;
        PauseMenu_Btn.LeaveLevel();
        if (tryAgain) UIMgr.EnterGame(GameAPP.theBoardType, GameAPP.theBoardLevel, menu);
        else UIMgr.EnterMainMenu(menu);
    }

    private void MoveTo(Vector2 at)
    {
        if (gameObject.rectTransform is { } rect) rect.anchoredPosition = at;
    }
}
