using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The adventure and challenge menus: a tile per level, its completion mark, and the way back.</summary>
public static class LevelMenuTemplates
{
    /// <summary>Adventure levels shown on the menu.</summary>
    public const int AdventureLevels = 10;

    private const string Walker = "UI/InGame/zombie_head_marker", ConeWalker = "Zombies/Zombie/icon", Present = "Plants/Present/icon";
    private const string SuperCherry = "Plants/_Mixer/SuperCherryShooter/icon", SuperChomper = "Plants/_Mixer/SuperChomper/icon";

    /// <summary>
    /// What each challenge is about, by level number: the plant it teaches or the walkers it sends (the
    /// random walker looks like a cone walker), with a second, smaller picture where it is about both.
    /// </summary>
    private static readonly (string picture, float alpha, string? second)[] ChallengePictures =
    [
        ("", 1, null),
        (Walker, 0.4f, null), ("UI/InGame/glove", 1, null), (Present, 1, null),
        ("Plants/TwinFlower/icon", 1, null), ("Plants/DoublePea/icon", 1, null), ("Plants/GatlingPea/icon", 1, null),
        (SuperCherry, 1, null), (SuperCherry, 1, null), (SuperCherry, 1, null),
        (SuperChomper, 1, null), (SuperChomper, 1, null), (SuperChomper, 1, null),
        (Walker, 1, null), ("Zombies/PlantZombie/icon", 1, Walker), (Present, 1, null), (ConeWalker, 1, null),
        (Present, 1, ConeWalker),
    ];

    // Three plates a row, all inside the parchment (x -810 to 810 from the centre).
    private static readonly Vector2 PlateSize = new(520, 108);
    private const float PlateStep = 530;
    private const float RuleSize = 22, RuleWidth = 430;

    public static void BuildAdventure(GameObject root)
    {
        var screen = Frame(root, Texts.Get("menu.adventure"));
        for (int level = 1; level <= AdventureLevels; level++)
        {
            int col = (level - 1) % 5, row = (level - 1) / 5;
            var tile = Tile(screen, root, BoardType.Adventure, level, new Vector2(-520 + 260 * col, 150 - 300 * row),
                new Vector2(150, 150), "UI/AdvantureMenu/level_button");
            UiKit.Label(tile, "Name", Texts.Format("list.level_name", level), 36, new Vector2(0, -112), new Vector2(240, 50), onWood: true);
            tile.gameObject.AddComponent<CheckAdv>().theLevel = level;
        }
    }

    public static void BuildChallenge(GameObject root)
    {
        var screen = Frame(root, Texts.Get("menu.challenge"));
        for (int level = 1; level <= ChallengeRules.Levels; level++)
        {
            int col = (level - 1) % 3, row = (level - 1) / 3;
            var tile = Tile(screen, root, BoardType.Challenge, level, new Vector2(PlateStep * (col - 1), 310 - 120 * row),
                PlateSize, "UI/MainMenu/sign_button");
            UiKit.Label(tile, "Name", ChallengeRules.Title(level), 28, new Vector2(40, 22), new Vector2(420, 44), onWood: true);
            var rule = UiKit.Label(tile, "Rule", ChallengeRules.Line(level), RuleSize, new Vector2(40, -24), new Vector2(RuleWidth, 34), onWood: true);
            // A long line is set a little smaller rather than run off the plate.
            UiKit.Shrink(rule, RuleWidth, RuleSize - 4);
            // Still playable; the warm colour says it asks for cards the player has yet to earn.
            if (ChallengeRules.MissingCards(level).Count > 0) rule.color = NeedsCards;
        }
        CustomLevelMenuTemplate.AddOpenButton(screen, root);
    }

    /// <summary>The rule line of a challenge that needs cards not earned yet.</summary>
    public static readonly Color NeedsCards = new(1f, 0.66f, 0.2f, 1f);

    /// <summary>Backdrop, title board and the back button; returns the screen to fill.</summary>
    private static Transform Frame(GameObject root, string title)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Backdrop(screen, "UI/AdvantureMenu/background");
        var plate = UiKit.Picture(screen, "Title", "UI/MainMenu/title_plate", new Vector2(0, 440), new Vector2(700, 140));
        UiKit.Label(plate.transform, "Text", title, 64, Vector2.Zero, new Vector2(660, 110), onWood: true);
        // Low in the corner, under the parchment's pin rather than over it.
        var back = MenuParts.WoodButton<Advanture_Btn>(screen, "Back", "UI/AdvantureMenu/back_button",
            new Vector2(-820, -500), Texts.Get("list.back"), 36, 21, root);
        back.levelType = -1;
        return screen;
    }

    /// <summary>An adventure tile's picture: the seed card its win opens, or the trophy where it opens none.</summary>
    public static string RewardPicture(int level)
    {
        foreach (var card in SeedCardValues.Cards)
            if (Card.OpeningLevel(card.number) == level) return card.icon;
        return "Board/Award/parts/trophy";
    }

    /// <summary>A challenge plate's picture; its second one, if any, stands small at its lower right.</summary>
    private static Image ChallengePicture(Transform tile, int level, Vector2 at)
    {
        var (picture, alpha, second) = ChallengePictures[level];
        var icon = UiKit.Picture(tile, "Image", picture, at, new Vector2(64, 64));
        icon.color = new Color(1, 1, 1, alpha);
        if (second is not null)
            UiKit.Picture(icon.transform, "Second", second, new Vector2(22, -16), new Vector2(40, 40)).raycastTarget = false;
        return icon;
    }

    /// <summary>A level tile's completion mark, shown once the level is won.</summary>
    public const string Mark = "Mark";

    /// <summary>
    /// A level tile: "Image" (the picture a lock blacks out), the completion <see cref="Mark"/>,
    /// "Name" (added by the caller) and "Window", the pressable area a lock switches off.
    /// </summary>
    private static Transform Tile(Transform screen, GameObject menu, int levelType, int level, Vector2 at, Vector2 size, string sprite)
    {
        var tile = UiKit.Picture(screen, $"Level{level}", sprite, at, size);
        tile.raycastTarget = false;
        var icon = levelType == BoardType.Adventure
            ? UiKit.Picture(tile.transform, "Image", RewardPicture(level), Vector2.Zero, new Vector2(84, 84))
            : ChallengePicture(tile.transform, level, new Vector2(-size.X / 2 + 52, 0));
        icon.raycastTarget = false;
        var mark = UiKit.Picture(tile.transform, Mark, "UI/AdvantureMenu/check", new Vector2(size.X / 2 - 16, size.Y / 2 - 16));
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        var window = UiKit.Node(tile.transform, "Window", Vector2.Zero, size);
        window.AddComponent<BoxCollider2D>().size = size;
        MenuParts.HandCursor(tile.gameObject);
        var button = tile.gameObject.AddComponent<Advanture_Btn>();
        button.levelType = levelType;
        button.buttonNumber = level;
        button.thisMenu = menu;
        button.highLightSprite = Resources.LoadSprite(sprite + "_hover");
        return tile.transform;
    }
}
