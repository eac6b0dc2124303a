using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The almanac's frame over the main menu: a large parchment with the title, the plants and walkers
/// tabs, the page buttons and the way back to the menu; <see cref="Almanac"/> fills its content.
/// </summary>
public static class AlmanacTemplate
{
    public const string PanelName = "Panel", BackName = "Back";

    // As tall as the help screen's panel, it covers the title sign.
    private static readonly Vector2 PanelSize = new(1600, 2 * MainMenuTemplate.TitleTop + 20);

    public static void Build(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Full(screen, "Dim").AddComponent<Image>().color = new Color(0, 0, 0, 0.45f);
        var panel = UiKit.Picture(screen, PanelName, "UI/Help/panel", Vector2.Zero, PanelSize).transform;
        var almanac = root.AddComponent<Almanac>();
        float top = PanelSize.Y / 2 - 70, bottom = -PanelSize.Y / 2 + 70;
        // The title's box ends short of the walkers tab, so a title that fits its box never crowds the tab.
        UiKit.Label(panel, "Title", Texts.Get("almanac.title"), 60, new Vector2(80, top), new Vector2(380, 80));
        Almanac.Button(panel, "PlantsTab", Texts.Get("almanac.plants"), 36, new Vector2(-600, top), () => almanac.ShowList(true));
        Almanac.Button(panel, "WalkersTab", Texts.Get("almanac.walkers"), 36, new Vector2(-280, top), () => almanac.ShowList(false));
        UiKit.Full(panel, Almanac.ContentName);
        Almanac.Button(panel, Almanac.PreviousName, Texts.Get("almanac.previous"), 36, new Vector2(-560, bottom), almanac.Previous);
        Almanac.Button(panel, Almanac.NextName, Texts.Get("almanac.next"), 36, new Vector2(560, bottom), almanac.Next);
        Almanac.Button(panel, BackName, Texts.Get("almanac.back"), 36, new Vector2(0, bottom), () => UIMgr.BackToGame(root));
    }
}
