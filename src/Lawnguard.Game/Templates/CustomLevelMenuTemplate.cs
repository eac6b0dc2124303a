using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The custom level list (自定义关卡): a plate per level file with its title and rules, a refused file's
/// plate with the line that says why, and the way back to the challenges.
/// </summary>
public static class CustomLevelMenuTemplate
{
    /// <summary>The colour of a refused file's line.</summary>
    public static readonly Color Refused = new(1f, 0.55f, 0.45f, 1f);

    private static readonly Vector2 PlateSize = new(780, 108);
    private const float RuleSize = 22, RuleWidth = 640;
    private const int PerColumn = 6;
    private const string Plate = "UI/MainMenu/sign_button";

    public static void Build(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Backdrop(screen, "UI/AdvantureMenu/background");
        var title = UiKit.Picture(screen, "Title", "UI/MainMenu/title_plate", new Vector2(0, 440), new Vector2(700, 140));
        UiKit.Label(title.transform, "Text", Texts.Get("custom.title"), 64, Vector2.Zero, new Vector2(660, 110), onWood: true);
        var back = MenuParts.WoodButton<CustomLevel_Btn>(screen, "Back", "UI/AdvantureMenu/back_button",
            new Vector2(-820, -500), Texts.Get("list.back"), 36, CustomLevel_Btn.BackToChallenges, root);
        var entries = CustomLevels.List();
        if (entries.Count == 0)
            UiKit.Label(screen, "Empty", Texts.Format("custom.empty", CustomLevels.PlayerFolder), 30, new Vector2(0, 100), new Vector2(1400, 60));
        // One column stands in the middle; a longer list fills a second beside it.
        for (int i = 0; i < entries.Count && i < 2 * PerColumn; i++)
            LevelPlate(screen, root, entries[i], i, new Vector2(entries.Count <= PerColumn ? 0 : i < PerColumn ? -400 : 400, 310 - 120 * (i % PerColumn)));
    }

    /// <summary>The way to the list, on the challenge menu's lower right.</summary>
    public static void AddOpenButton(Transform screen, GameObject menu)
    {
        // Low in the corner like the way back, under the parchment's pin.
        var image = UiKit.Picture(screen, "CustomLevels", Plate, new Vector2(740, -505), new Vector2(300, 78));
        UiKit.Caption(image.transform, Texts.Get("custom.title"), 32);
        MenuParts.HandCursor(image.gameObject);
        var button = image.gameObject.AddComponent<CustomLevel_Btn>();
        button.highLightSprite = Resources.LoadSprite(Plate + "_hover");
        button.buttonNumber = CustomLevel_Btn.OpenList;
        button.thisMenu = menu;
    }

    /// <summary>One rules line of a level from a file: its waves, its walkers, how it gives cards, its special rules.</summary>
    public static string Line(LevelRules level)
    {
        var parts = new List<string> { Texts.Count("custom.waves", level.Waves), Texts.Count("custom.walkers", level.Allowed.Count) };
        parts.Add(level.Cards switch
        {
            CardRule.PresentOnly => Texts.Get("custom.present_only"),
            CardRule.Given => Texts.Count("custom.given", level.GivenCards.Count),
            _ => Texts.Get("custom.choose"),
        });
        parts.Add(Texts.Format("custom.sun", level.StartSun));
        if (level.Glove) parts.Add(Texts.Get("custom.glove"));
        if (level.Invisible) parts.Add(Texts.Get("custom.invisible"));
        if (CustomLevels.Wins(level) is var wins and > 0) parts.Add(Texts.Count("custom.wins", wins));
        return string.Join(Texts.Get("list.separator"), parts);
    }

    /// <summary>What a refused file's plate says: why, the file being named on the plate already.</summary>
    public static string Refusal(CustomLevels.Entry entry)
    {
        string line = entry.Error ?? "";
        string prefix = LevelFile.Refusal(entry.File);
        return Texts.Format("custom.refused", line.StartsWith(prefix, StringComparison.Ordinal) ? line[prefix.Length..] : line);
    }

    private static void LevelPlate(Transform screen, GameObject menu, CustomLevels.Entry entry, int index, Vector2 at)
    {
        var plate = UiKit.Picture(screen, $"Custom{index}", Plate, at, PlateSize);
        string name = entry.Level?.Title ?? OutsideText.Shown(Path.GetFileName(entry.File));
        UiKit.Label(plate.transform, "Name", name, 30, new Vector2(0, 22), new Vector2(700, 44), onWood: true);
        var rule = UiKit.Label(plate.transform, "Rule", entry.Level is { } level ? Line(level) : Refusal(entry), RuleSize,
            new Vector2(0, -24), new Vector2(RuleWidth, 34), onWood: true);
        UiKit.Shrink(rule, RuleWidth, 12);
        if (entry.Level is null)
        {
            rule.color = Refused;
            plate.raycastTarget = false;
            return;
        }
        MenuParts.HandCursor(plate.gameObject);
        var button = plate.gameObject.AddComponent<CustomLevel_Btn>();
        button.highLightSprite = Resources.LoadSprite(Plate + "_hover");
        button.buttonNumber = CustomLevel_Btn.Play;
        button.thisMenu = menu;
        button.level = entry.Level;
    }
}
