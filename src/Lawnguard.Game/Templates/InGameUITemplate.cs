using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The in-game interface "UI/InGameMenu/InGameUIFHD". The code reaches its children by name:
/// the play tools (pause, shovel, speed), the card choosing panel, the seed bank with the sun counter,
/// the wave progress display, the title of the first pan, the title before the first wave,
/// the title beside the progress display, the glove and the start button.
/// </summary>
public static class InGameUITemplate
{
    public const string PlayTools = "PlayTools", SelectCard = "SelectCard", SeedBank = "SeedBank", Progress = "Progress";
    public const string LevelNameFirst = "LevelNameFirst", LevelName = "LevelName", LevelNameProgress = "LevelNameProgress";
    public const string GloveBank = "GloveBank", StartButtonName = "StartButton";

    /// <summary>The three titles, each a shadow with its <see cref="TitleText"/> over it.</summary>
    public static readonly string[] Titles = [LevelNameFirst, LevelName, LevelNameProgress];

    /// <summary>A title's text over its shadow.</summary>
    public const string TitleText = "Text";

    /// <summary>A seed card's cost, recharge bar and cover.</summary>
    public const string CardCost = "Cost", CardRecharge = "Recharge", CardCover = "Cover";

    /// <summary>The start button's lit face, shown while the pointer is over it.</summary>
    public const string StartLit = "Lit";

    /// <summary>Where the seed bank rests in play, against the top edge; it drops 79 pixels into place when card choice opens.</summary>
    public static readonly Vector2 BankPosition = new(-636, 540 - 150 * BankScale / 2);

    /// <summary>
    /// The size of the top strip's pieces (bank, tool boxes) against their art. The strip ends at
    /// y 93, above the heads of the top row's shooters, sunflowers and nuts and above a walker's
    /// body; only a walker's head (and a chomper's jaw) reaches up into it.
    /// </summary>
    public const float BankScale = 0.62f;

    /// <summary>The 菜单 button's size against its art: larger than the strip's, so its label reads in a small window.</summary>
    public const float PauseButtonScale = 0.8f;

    /// <summary>Where the choosing panel rests while it is open; it rises 525 pixels to get there.</summary>
    public static readonly Vector2 PanelPosition = new(-440, -255);

    /// <summary>Where the 菜单 (pause) button sits, from the middle of the screen: against the top right corner.</summary>
    public static readonly Vector2 PauseButtonAt = new(868, 510);

    /// <summary>Where the speed button sits: just left of 菜单, at its height.</summary>
    public static readonly Vector2 SpeedButtonAt = new(736, 510);

    /// <summary>The speed button's object.</summary>
    public const string SpeedButtonName = "Speed";

    private const int BankPlaces = 8;
    private const float ToolSize = 90;
    private const float ToolRow = 498;

    public static void Build(GameObject root)
    {
        var ui = MenuParts.ScreenRoot(root);
        var manager = root.AddComponent<InGameUIMgr>();
        AddPlayTools(ui, root);
        var panel = ChoosingPanel(ui, root, manager);
        AddSeedBank(ui, manager);
        ProgressDisplay(ui);
        Title(ui, LevelNameFirst, new Vector2(0, -420), 64, active: true);
        Title(ui, LevelName, new Vector2(490, -500), 40, active: false, TextAnchor.MiddleRight);
        // Right-aligned so a long challenge title ends just left of the progress bar.
        Title(ui, LevelNameProgress, new Vector2(50, -500), 40, active: false, TextAnchor.MiddleRight);
        ToolBox(ui, GloveBank, "Glove", "UI/InGame/glove_bank", "UI/InGame/glove", new Vector2(-193, ToolRow)).SetActive(false);
        StartButton(ui);
        panel.SetActive(false);
    }

    private static void AddPlayTools(Transform ui, GameObject root)
    {
        var tools = UiKit.Full(ui, PlayTools);
        tools.SetActive(false);
        var pause = UiKit.Picture(tools.transform, FocusAndEscape.PauseButton, "UI/InGame/menu_button", PauseButtonAt);
        UiKit.Caption(pause.transform, Texts.Get("ingame.menu"), 38);
        pause.transform.localScale = new Vector3(PauseButtonScale, PauseButtonScale, 1f);
        MenuParts.HandCursor(pause.gameObject);
        pause.gameObject.AddComponent<Button>().onClick.AddListener(() => root.GetComponent<InGameUIMgr>()?.暂停按钮());
        ToolBox(tools.transform, "ShovelBank", "Shovel", "UI/InGame/shovel_bank", "UI/InGame/shovel", new Vector2(-275, ToolRow));
        SpeedSwitch(tools.transform);
    }

    /// <summary>The speed button: a short board of the 菜单 button's wood, at its size, showing the speed.</summary>
    private static void SpeedSwitch(Transform tools)
    {
        var board = UiKit.Picture(tools, SpeedButtonName, "UI/InGame/speed_button", SpeedButtonAt);
        board.transform.localScale = new Vector3(PauseButtonScale, PauseButtonScale, 1f);
        var speed = board.gameObject.AddComponent<SpeedButton>();
        speed.label = UiKit.Caption(board.transform, GameSpeed.Label, 38);
        MenuParts.HandCursor(board.gameObject);
        board.gameObject.AddComponent<Button>().onClick.AddListener(speed.Switch);
    }

    /// <summary>
    /// A tool's wooden box with the tool in it, named as the pointer knows it and pressed through its
    /// trigger. The tool lives in the box's "Home", where it comes back after use; the glove's
    /// cover hangs in "Shade" after it, so it stays in the box when the glove is lifted and draws over
    /// the glove again once it is back. The cover rises 5 pixels a second of recharge and goes once
    /// the glove is ready.
    /// </summary>
    private static GameObject ToolBox(Transform parent, string name, string tool, string box, string art, Vector2 at)
    {
        var bank = UiKit.Picture(parent, name, box, at);
        bank.raycastTarget = false;
        StripPiece(bank.gameObject);
        var home = UiKit.Node(bank.transform, "Home", Vector2.Zero, new Vector2(ToolSize, ToolSize));
        var item = UiKit.Picture(home.transform, tool, art, Vector2.Zero, new Vector2(ToolSize, ToolSize));
        item.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(ToolSize, ToolSize);
        MenuParts.HandCursor(item.gameObject);
        var manager = item.gameObject.AddComponent<ShovelMgr>();
        manager.isGlove = tool == "Glove";
        if (manager.isGlove) manager.r = GloveCover(bank.transform);
        return bank.gameObject;
    }

    private static RectTransform GloveCover(Transform box)
    {
        var shade = UiKit.Node(box, "Shade", Vector2.Zero, new Vector2(ToolSize, ToolSize));
        var cover = GameObject.CreateUI("Cover", shade.transform).rectTransform!;
        cover.anchorMin = cover.anchorMax = new Vector2(0.5f, 1f);
        cover.pivot = new Vector2(0.5f, 1f);
        cover.sizeDelta = new Vector2(ToolSize, 75);
        cover.anchoredPosition = Vector2.Zero;
        var dark = cover.gameObject.AddComponent<Image>();
        dark.color = new Color(0, 0, 0, 0.55f);
        dark.raycastTarget = false;
        return cover;
    }

    private static GameObject ChoosingPanel(Transform ui, GameObject root, InGameUIMgr manager)
    {
        var panel = UiKit.Picture(ui, SelectCard, "UI/InGame/card_panel", PanelPosition - new Vector2(0, 525));
        UiKit.Label(panel.transform, "Title", Texts.Get("ingame.choose"), 34, new Vector2(0, 246), new Vector2(360, 56));
        // One row of card places; a place left out closes the row up.
        var row = UiKit.Node(panel.transform, "Slots", new Vector2(0, 120), new Vector2(110 * SeedCardValues.Cards.Length - 10, 140));
        var grid = row.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 140);
        grid.spacing = new Vector2(10, 0);
        grid.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < SeedCardValues.Cards.Length; i++) CardSlot(row.transform, i, manager);
        MenuParts.WoodButton<InGameBtn>(panel.transform, "Back", "UI/InGame/menu_button", new Vector2(380, -225), Texts.Get("pause.main_menu"), 30, 0, root);
        return panel.gameObject;
    }

    private static void CardSlot(Transform row, int index, InGameUIMgr manager)
    {
        var (number, type, cost, recharge, icon) = SeedCardValues.Cards[index];
        // Where the row's grid puts it, so it stands right before the grid's first layout.
        var slot = UiKit.Picture(row, "Slot" + index, "UI/InGame/card_cover", new Vector2(110 * index - 55 * (SeedCardValues.Cards.Length - 1), 0));
        slot.color = new Color(1, 1, 1, 0.35f);
        slot.raycastTarget = false;
        slot.gameObject.AddComponent<Card>().number = number;
        var card = SeedCard(slot.transform, type, cost, recharge, icon, manager);
        if (type == PlantType.Present) card.AddComponent<PresentCard>();
    }

    /// <summary>A seed card: its plant, the cost, the recharge bar and the cover.</summary>
    private static GameObject SeedCard(Transform slot, int type, int cost, float recharge, string icon, InGameUIMgr manager)
    {
        var face = UiKit.Picture(slot, "Card" + type, "UI/InGame/card", Vector2.Zero);
        var card = face.gameObject;
        Passive(UiKit.Picture(face.transform, "Icon", icon, new Vector2(0, 18), new Vector2(78, 78)));
        // Large for the plate, so it still reads on the strip's smaller cards.
        UiKit.Label(face.transform, CardCost, cost.ToString(), 30, new Vector2(0, -46), new Vector2(76, 34));
        RechargeBar(face.transform);
        Passive(UiKit.Picture(face.transform, CardCover, "UI/InGame/card_cover", Vector2.Zero)).gameObject.SetActive(false);
        MenuParts.HandCursor(card);
        var ui = card.AddComponent<CardUI>();
        ui.theSeedType = type;
        ui.theSeedCost = cost;
        ui.fullCD = recharge;
        ui.thisUI = manager;
        ui.parent = slot.gameObject;
        return card;
    }

    /// <summary>
    /// The recharge shade: a dark band hanging from the card's top over the part still to recharge,
    /// with a sun-yellow edge, so the lighter part below shows how far the card has come even under
    /// the cover. Hidden while empty (the card shows it once it recharges).
    /// </summary>
    private static void RechargeBar(Transform card)
    {
        // A quarter turn clockwise makes the slider's fill run from the card's top edge down.
        var bar = UiKit.Node(card, CardRecharge, Vector2.Zero, new Vector2(134, 90));
        bar.transform.localRotation = -90f;
        var fill = UiKit.Full(bar.transform, "Fill").AddComponent<Image>();
        fill.color = new Color(0, 0, 0, 0.6f);
        fill.raycastTarget = false;
        var edge = GameObject.CreateUI("Edge", fill.transform).rectTransform!;
        edge.anchorMin = new Vector2(1, 0);
        edge.anchorMax = Vector2.One;
        edge.pivot = new Vector2(1, 0.5f);
        edge.sizeDelta = new Vector2(5, 0);
        edge.anchoredPosition = Vector2.Zero;
        var line = edge.gameObject.AddComponent<Image>();
        line.color = Color.FromHex("#ffe04a");
        line.raycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.value = 0;
        bar.SetActive(false);
    }

    private static void AddSeedBank(Transform ui, InGameUIMgr manager)
    {
        var bank = UiKit.Picture(ui, SeedBank, "UI/InGame/seedbank", BankPosition + new Vector2(0, 79));
        StripPiece(bank.gameObject);
        Passive(UiKit.Picture(bank.transform, "SunIcon", "Items/Sun/icon", new Vector2(-445, 21)));
        UiKit.Node(bank.transform, "SunPosition", new Vector2(-445, 21), new Vector2(72, 72));
        manager.sun = UiKit.Label(bank.transform, "Sun", "0", 34, new Vector2(-445, -49), new Vector2(104, 36));
        for (int i = 0; i < BankPlaces; i++)
            manager.seed[i] = UiKit.Node(bank.transform, "Seed" + i, new Vector2(-320 + 110 * i, 0), new Vector2(100, 140));
    }

    /// <summary>
    /// A piece of the top strip: at the strip's size, drawn with the interface over the lawn's objects,
    /// its own wood turning see-through while a top-row walker's head reaches up under it (what it
    /// holds, the cards and tools, stays solid).
    /// </summary>
    private static void StripPiece(GameObject piece)
    {
        piece.transform.localScale = new Vector3(BankScale, BankScale, 1f);
        piece.AddComponent<StripSeeThrough>();
    }

    /// <summary>The wave progress bar with its ten flag markers; shown when the first wave is due.</summary>
    private static void ProgressDisplay(Transform ui)
    {
        var display = UiKit.Node(ui, Progress, new Vector2(680, -500), new Vector2(320, 60));
        display.SetActive(false);
        var frame = UiKit.Picture(display.transform, "Bar", "UI/InGame/progress_bar", Vector2.Zero);
        frame.raycastTarget = false;
        // The fill runs in the frame's groove, 10 pixels in from the sides and 8 from the top and bottom.
        var groove = UiKit.Full(frame.transform, "Groove").rectTransform!;
        groove.sizeDelta = new Vector2(-20, -16);
        var fill = UiKit.Full(groove, "Fill").AddComponent<Image>();
        fill.sprite = Resources.LoadSprite("UI/InGame/progress_fill");
        fill.raycastTarget = false;
        // A walker's head rides the end of the fill.
        var head = GameObject.CreateUI("Head", fill.transform).rectTransform!;
        head.SetAnchor(new Vector2(1, 0.5f), new Vector2(40, 40), Vector2.Zero);
        Passive(head.gameObject.AddComponent<Image>()).sprite = Resources.LoadSprite("UI/InGame/zombie_head_marker");
        var slider = groove.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.value = 0;
        groove.gameObject.AddComponent<ProgressMgr>();
        FlagRow(display.transform);
    }

    /// <summary>
    /// The ten markers over the bar's groove, each standing at its share of a 100-wave level; the
    /// level moves the ones it keeps to the shares of its own waves.
    /// </summary>
    private static void FlagRow(Transform display)
    {
        var row = UiKit.Node(display, "Flags", new Vector2(0, 0), new Vector2(FlagRowWidth, 40));
        var flags = row.AddComponent<FlagMgr>();
        var m = new GameObject[10];
        for (int i = 0; i < m.Length; i++)
        {
            var at = FlagMgr.CellPosition(FlagRowWidth, (10 - i) / 10f);
            var cell = UiKit.Node(row.transform, "FlagCell" + (i + 1), at, new Vector2(20, 30));
            m[i] = Passive(UiKit.Picture(cell.transform, "Flag", "UI/InGame/flag", FlagMgr.Lowered, new Vector2(20, 30))).gameObject;
        }
        (flags.flag1, flags.flag2, flags.flag3, flags.flag4, flags.flag5, flags.flag6, flags.flag7, flags.flag8, flags.flag9, flags.flag10) =
            (m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9]);
    }

    /// <summary>The marker row is as wide as the bar's groove, so a share of the row is a share of the fill.</summary>
    private const float FlagRowWidth = 300f;

    /// <summary>A level title: a hard drop shadow with the title itself as its first child; both fade together.</summary>
    private static void Title(Transform ui, string name, Vector2 at, float size, bool active,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var box = new Vector2(900, size * 1.5f);
        var shadow = UiKit.Label(ui, name, "", size, at + new Vector2(3, -3), box, alignment: alignment);
        shadow.color = Color.FromHex("#2a1a08");
        UiKit.Label(shadow.transform, TitleText, "", size, new Vector2(-3, 3), box, onWood: true, alignment: alignment);
        shadow.gameObject.SetActive(active);
    }

    private static void StartButton(Transform ui)
    {
        var image = UiKit.Picture(ui, StartButtonName, "UI/InGame/start_button", PanelPosition + new Vector2(0, -205));
        UiKit.Caption(image.transform, Texts.Get("ingame.start"), 36);
        // Above the button, inside the panel: below it is the panel's bottom border.
        UiKit.Label(image.transform, "Hint", Texts.Get("ingame.start_hint"), 24, new Vector2(0, 60), new Vector2(260, 36), onWood: true);
        var lit = Passive(UiKit.Picture(image.transform, StartLit, "UI/InGame/start_button_hover", Vector2.Zero));
        UiKit.Caption(lit.transform, Texts.Get("ingame.start"), 36);
        lit.gameObject.SetActive(false);
        MenuParts.HandCursor(image.gameObject);
        image.gameObject.AddComponent<StartGameBtn>();
        image.gameObject.SetActive(false);
    }

    private static Image Passive(Image image)
    {
        image.raycastTarget = false;
        return image;
    }
}
