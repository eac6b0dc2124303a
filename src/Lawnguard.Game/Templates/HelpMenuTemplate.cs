/*
 * Builds a static two-column page inside the frame that SubScreen supplies: the controls as text
 * on the left, the fusion recipes as picture rows on the right. Both columns are laid out from the
 * arrays at the top, each entry's index setting its height.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The help screen: the controls, and the fusion recipes drawn as pictures.</summary>
public static class HelpMenuTemplate
{
    private static readonly string[] Controls =
    [
        "鼠标左键：选卡片、种植物、点击奖杯",
        "鼠标右键：放回手里的植物或工具",
        "按 1：拿起铲子，移走植物",
        "按 2：拿起手套，搬动植物",
        "按 F：切换全屏",
        "按 Esc：暂停游戏，或返回上一页",
        "阳光会自动收集，每个阳光 25",
    ];

    /// <summary>
    /// Display data only: the array is private to this class, so a change to the fusion rules has
    /// to be copied here by hand.
    /// </summary>
    private static readonly (string first, string second, string result, string name)[] Recipes =
    [
        ("Plants/PeaShooter/icon", "Plants/PeaShooter/icon", "Plants/DoublePea/icon", "双发射手"),
        ("Plants/SunFlower/icon", "Plants/SunFlower/icon", "Plants/TwinFlower/icon", "双子向日葵"),
        ("Plants/DoublePea/icon", "Plants/DoublePea/icon", "Plants/GatlingPea/icon", "机枪射手"),
        ("Plants/PeaShooter/icon", "Plants/SunFlower/icon", "Plants/_Mixer/PeaSunFlower/icon", "豌豆向日葵"),
    ];

    public static void Build(GameObject root)
    {
        // Too tall to sit below the title sign, the panel covers it whole.
        var screen = SubScreen.Frame(root, "UI/Help/panel", new Vector2(1600, 2 * MainMenuTemplate.TitleTop + 20), 0, "帮助");
        UiKit.Label(screen, "ControlsTitle", "操作", 44, new Vector2(-420, 270), new Vector2(600, 60));
        // Seven lines, 70 apart, run from y 190 down to -230.
        for (int i = 0; i < Controls.Length; i++)
            UiKit.Label(screen, $"Control{i}", Controls[i], 32, new Vector2(-420, 190 - 70 * i), new Vector2(660, 56),
                alignment: TextAnchor.MiddleLeft);
        UiKit.Label(screen, "FusionTitle", "植物融合", 44, new Vector2(380, 270), new Vector2(600, 60));
        UiKit.Label(screen, "FusionHint", "把植物放到另一株植物上，两株合成一株", 26, new Vector2(380, 215), new Vector2(680, 40));
        // Rows are 110 high and 115 apart, so the four centres fall at 130, 15, -100 and -215. The
        // last row ends at -270, just above the hint's top edge at -280; a fifth would run into
        // it.
        for (int i = 0; i < Recipes.Length; i++) Recipe(screen, i, new Vector2(380, 130 - 115 * i));
        UiKit.Label(screen, "LockHint", "有些融合要先赢下对应的挑战才能使用", 26, new Vector2(380, -300), new Vector2(680, 40));
    }

    /// <summary>
    /// Positions inside a row are relative to its centre. Neighbouring pictures sit 90 apart, which
    /// leaves 14 between a 96-wide icon and a 56-wide symbol.
    /// </summary>
    private static void Recipe(Transform screen, int index, Vector2 at)
    {
        var (first, second, result, name) = Recipes[index];
        var row = UiKit.Node(screen, $"Recipe{index}", at, new Vector2(700, 110)).transform;
        Icon(row, first, -290);
        Symbol(row, "UI/Help/plus", -200);
        Icon(row, second, -110);
        Symbol(row, "UI/Help/arrow", -20);
        Icon(row, result, 70);
        UiKit.Label(row, "Name", name, 30, new Vector2(240, 0), new Vector2(220, 50), alignment: TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The pictures are no pointer targets, so they don't catch clicks.
    /// </summary>
    private static void Icon(Transform row, string sprite, float x) =>
        UiKit.Picture(row, "Icon", sprite, new Vector2(x, 0), new Vector2(96, 96)).raycastTarget = false;

    private static void Symbol(Transform row, string sprite, float x) =>
        UiKit.Picture(row, "Symbol", sprite, new Vector2(x, 0), new Vector2(56, 56)).raycastTarget = false;
}
