/*
 * Handles the look and the clicks of buttons that restart, leave or resume a level. A click asks
 * for an advert, then acts on buttonNumber. Restart and main menu both tear the level down through
 * LeaveLevel before they open what comes next. LeaveLevel is static and works only from GameAPP's
 * state, so the lose menu's buttons use it too.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.PauseMenu;

/// <summary>A pause-menu button: restart (1), main menu (2), resume or close (3 and 10).</summary>
public sealed class PauseMenu_Btn : MenuButton
{
    private static readonly Color Lit = new(1.15f, 1.15f, 1.1f, 1f);

    // No sprite swap here; a light tint keeps the hover feedback every other button has.
    protected override void OnPointerEnter()
    {
        if (image is not null) image.color = Lit;
    }

    protected override void OnPointerExit()
    {
        if (image is not null) image.color = Color.white;
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        GameAPP.PlaySoundNotPause(SoundId.ButtonPress, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick()
    {
        if (buttonNumber == 1) ADSS.Ins.ShowTestJL();
        else ADSS.Ins.ShowCustomAd();
        switch (buttonNumber)
        {
            case 1:
                // Comes before EnterGame, as LeaveLevel acts on whatever board GameAPP.board holds
                // at the time.
                LeaveLevel();
                UIMgr.EnterGame(GameAPP.theBoardType, GameAPP.theBoardLevel, thisMenu);
                break;
            case 2:
                LeaveLevel();
                UIMgr.EnterMainMenu(thisMenu);
                break;
            case 3 or 10:
                UIMgr.BackToGame(thisMenu);
                break;
        }
    }

    /// <summary>Clears the upper canvas and ends the current level.</summary>
    public static void LeaveLevel()
    {
        var up = GameAPP.canvasUp;
        if (up is not null)
            for (int i = 0; i < up.transform.childCount; i++) Destroy(up.transform.GetChild(i).gameObject);
        var board = GameAPP.board;
        if (board is not null)
        {
            var init = board.GetComponent<InitBoard>();
            // The level's interface is reached through the board's InitBoard, so it is looked up
            // before the board goes.
            if (init is not null) Destroy(init.theInGameUI);
            Destroy(board);
        }
        // Code that looks up the board through GameAPP, such as the sun counter, then finds no
        // level.
        GameAPP.board = null;
    }
}
