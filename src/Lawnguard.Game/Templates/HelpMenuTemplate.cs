using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The help screen: the controls, and the fusion recipes drawn as pictures.</summary>
public static class HelpMenuTemplate
{
    // The lines' keys are help.control0, help.control1...
    private const int Controls = 7;

    private const string Pea = "Plants/PeaShooter/icon", Sun = "Plants/SunFlower/icon", Cherry = "Plants/CherryBomb/icon", Nut = "Plants/WallNut/icon";

    // Fusions worth showing a newcomer: the pictures of the two plants and of the result, and the result's type.
    private static readonly (string first, string second, string picture, int result)[] Recipes =
    [
        (Pea, Sun, "Plants/_Mixer/PeaSunFlower/icon", PlantType.PeaSunFlower),
        (Pea, Cherry, "Plants/_Mixer/CherryShooter/icon", PlantType.CherryShooter),
        (Pea, Nut, "Plants/_Mixer/NutShooter/icon", PlantType.NutShooter),
        (Pea, Pea, "Plants/DoublePea/icon", PlantType.DoubleShooter),
        (Sun, Sun, "Plants/TwinFlower/icon", PlantType.TwinFlower),
        ("Plants/DoublePea/icon", "Plants/DoublePea/icon", "Plants/GatlingPea/icon", PlantType.GatlingPea),
    ];

    private const float NameLeft = 95, NameWidth = 370;

    /// <summary>How a locked fusion looks on the help screen.</summary>
    public static readonly Color LockedLook = new(0.35f, 0.35f, 0.35f, 1f);

    public static void Build(GameObject root)
    {
        // Too tall to sit below the title sign, the panel covers it whole.
        var screen = SubScreen.Frame(root, "UI/Help/panel", new Vector2(1600, 2 * MainMenuTemplate.TitleTop + 20), 0, Texts.Get("menu.help"));
        UiKit.Label(screen, "ControlsTitle", Texts.Get("help.controls"), 44, new Vector2(-420, 270), new Vector2(600, 60));
        for (int i = 0; i < Controls; i++)
            UiKit.Label(screen, $"Control{i}", Texts.Get($"help.control{i}"), 32, new Vector2(-420, 190 - 70 * i), new Vector2(660, 56),
                alignment: TextAnchor.MiddleLeft);
        UiKit.Label(screen, "FusionTitle", Texts.Get("help.fusion"), 44, new Vector2(380, 270), new Vector2(600, 60));
        UiKit.Label(screen, "FusionHint", Texts.Get("help.fusion_hint"), 26, new Vector2(380, 215), new Vector2(680, 40));
        // The fusions the player can make now come first; the locked ones say which challenge opens them.
        var order = Recipes.OrderBy(r => IsLocked(r.result)).ToList();
        for (int i = 0; i < order.Count; i++) Recipe(screen, i, order[i], new Vector2(300, 145 - 92 * i));
    }

    private static bool IsLocked(int result) => !GameAPP.developerMode && !ChallengeRules.IsUnlocked(result);

    private static void Recipe(Transform screen, int index, (string first, string second, string picture, int result) recipe, Vector2 at)
    {
        var row = UiKit.Node(screen, $"Recipe{index}", at, new Vector2(700, 90)).transform;
        bool locked = IsLocked(recipe.result);
        Icon(row, recipe.first, -290, locked);
        Symbol(row, "UI/Help/plus", -205);
        Icon(row, recipe.second, -120, locked);
        Symbol(row, "UI/Help/arrow", -35);
        Icon(row, recipe.picture, 50, locked);
        var name = UiKit.Label(row, "Name", PlantInfo.Name(recipe.result), 30, new Vector2(NameLeft + NameWidth / 2, locked ? 16 : 0),
            new Vector2(NameWidth, 44), alignment: TextAnchor.MiddleLeft);
        if (!locked) return;
        name.text = Texts.Format("help.locked", name.text);
        var unlock = UiKit.Label(row, "Unlock", ChallengeRules.UnlockHint(recipe.result), 23, new Vector2(NameLeft + NameWidth / 2, -24),
            new Vector2(NameWidth, 32), alignment: TextAnchor.MiddleLeft);
        // A long list of challenges is set a little smaller rather than run off the panel.
        UiKit.Shrink(unlock, NameWidth, 18);
    }

    private static void Icon(Transform row, string sprite, float x, bool locked)
    {
        var icon = UiKit.Picture(row, "Icon", sprite, new Vector2(x, 0), new Vector2(84, 84));
        icon.raycastTarget = false;
        if (locked) icon.color = LockedLook;
    }

    private static void Symbol(Transform row, string sprite, float x) =>
        UiKit.Picture(row, "Symbol", sprite, new Vector2(x, 0), new Vector2(48, 48)).raycastTarget = false;
}
