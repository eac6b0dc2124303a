/*
 * Turns pointer events on a main-menu sign into feedback and, on a click, into a change of screen
 * chosen by buttonNumber. Hover, press and click do nothing unless the status is InMenus. Numbers
 * 0 and 1 open a level menu and destroy this one, while 2 to 9 and 11 leave it standing under the
 * screen they open.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.MainMenu;

/// <summary>A main-menu sign; it reacts only while the menus are shown, not under a secondary screen.</summary>
public sealed class MainMenu_Btn : MenuButton
{
    private static bool InMenus => GameAPP.theGameStatus == GameStatus.InMenus;

    public override bool TakesClicks => InMenus;

    protected override void OnPointerEnter()
    {
        if (!InMenus) return;
        ShowHighlight();
        GameAPP.PlaySound(SoundId.Hover, 0.5f);
    }

    protected override void OnPointerExit()
    {
        // Not held back by InMenus: the status can change while the sign is lit or sunk, and it
        // would then stay that way.
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        if (!InMenus) return;
        GameAPP.PlaySound(buttonNumber <= 3 ? SoundId.ButtonPress : SoundId.Tap, 0.5f);
        Sink();
    }

    protected override void OnPointerUp()
    {
        RestoreSprite();
        RestorePosition();
    }

    // Acting on click (release over the button) lets a player slide off a sign to change their mind.
    protected override void OnPointerClick()
    {
        if (!InMenus) return;
        switch (buttonNumber)
        {
            case 0:
                UIMgr.EnterAdvantureMenu();
                ADSS.Ins.StartGame();
                Destroy(thisMenu);
                break;
            case 1:
                UIMgr.EnterChallengeMenu();
                ADSS.Ins.StartGame();
                Destroy(thisMenu);
                break;
            case >= 2 and <= 7:
                // The menu stays alive underneath, so this status is what makes its signs ignore
                // the pointer and report TakesClicks as false.
                GameAPP.theGameStatus = GameStatus.SubMenu;
                UIMgr.EnterOtherMenu();
                ADSS.Ins.ShowCustomAd();
                break;
            case 8:
                GameAPP.theGameStatus = GameStatus.SubMenu;
                UIMgr.EnterPauseMenu(1);
                ADSS.Ins.ShowCustomAd();
                break;
            case 9:
                GameAPP.theGameStatus = GameStatus.SubMenu;
                UIMgr.EnterHelpMenu();
                ADSS.Ins.ShowCustomAd();
                break;
            case 10:
                Application.Quit();
                break;
            case 11:
                GameAPP.theGameStatus = GameStatus.SubMenu;
                UIMgr.EnterAlmanac();
                break;
        }
    }
}
