using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The main menu: title board and the wooden signs to every part of the game.</summary>
public static class MainMenuTemplate
{
    /// <summary>The title sign's lower edge, from the middle of the screen: screens over the menu stay below it or cover it.</summary>
    public const float TitleBottom = TitleY - 90;

    /// <summary>The title sign's top edge, its vines included.</summary>
    public const float TitleTop = TitleY + 90;

    private const float TitleY = 370;

    public static void Build(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Backdrop(screen, "UI/MainMenu/background");
        var title = UiKit.Picture(screen, "Title", "UI/MainMenu/title_plate", new Vector2(0, TitleY));
        UiKit.Label(title.transform, "Name", Texts.Get("menu.title"), 84, new Vector2(0, 14), new Vector2(860, 110), onWood: true);
        UiKit.Label(title.transform, "Latin", Texts.Get("menu.subtitle"), 30, new Vector2(0, -52), new Vector2(860, 40), onWood: true);
        Sign(screen, root, "Adventure", 0, Texts.Get("menu.adventure"), new Vector2(470, 150));
        Sign(screen, root, "Challenge", 1, Texts.Get("menu.challenge"), new Vector2(470, 15));
        SmallSign(screen, root, "Settings", 8, Texts.Get("menu.settings"), new Vector2(330, -135));
        SmallSign(screen, root, "Help", 9, Texts.Get("menu.help"), new Vector2(610, -135));
        SmallSign(screen, root, "More", 2, Texts.Get("menu.about"), new Vector2(330, -240));
        SmallSign(screen, root, "Quit", 10, Texts.Get("menu.quit"), new Vector2(610, -240));
        SmallSign(screen, root, "Almanac", 11, Texts.Get("menu.almanac"), new Vector2(470, -345));
    }

    private static void Sign(Transform screen, GameObject menu, string name, int number, string caption, Vector2 at) =>
        MenuParts.WoodButton<MainMenu_Btn>(screen, name, "UI/MainMenu/sign_button", at, caption, 52, number, menu);

    private static void SmallSign(Transform screen, GameObject menu, string name, int number, string caption, Vector2 at) =>
        MenuParts.WoodButton<MainMenu_Btn>(screen, name, "UI/MainMenu/sign_button_small", at, caption, 38, number, menu);
}
