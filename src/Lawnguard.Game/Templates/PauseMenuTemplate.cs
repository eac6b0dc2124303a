using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The pause menu, also the settings screen of the main menu: the dimmer, the board, restart, main menu,
/// the "paused" line, resume (with its caption), the settings sliders and the way to the 菜单 button
/// beneath. The settings screen hides restart, main menu, the line and the way beneath, shows the
/// language choice in their place, calls resume "确定" and sits below the main menu's title sign.
/// </summary>
public static class PauseMenuTemplate
{
    public const string Panel = "Panel", Restart = "Restart", MainMenu = "MainMenu", Paused = "Paused";
    public const string Resume = "Resume", Settings = "Settings", MenuButton = "MenuButton", Languages = "Languages";

    /// <summary>A button's caption.</summary>
    public const string Caption = "Text";

    /// <summary>Above the item a paused player may still hold (order 30000 on "up").</summary>
    public const int CanvasOrder = 31000;

    /// <summary>The board's size.</summary>
    public static readonly Vector2 PanelSize = new(900, 760);

    public static void Build(GameObject root)
    {
        // Its own canvas over everything: suns in flight, tips and a held card stay beneath it.
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "up";
        canvas.sortingOrder = CanvasOrder;
        var screen = MenuParts.ScreenRoot(root);
        var dim = UiKit.Full(screen, "Dim").AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.45f);
        var panel = UiKit.Picture(screen, Panel, "UI/PauseMenu/panel", new Vector2(0, 0), PanelSize);
        panel.raycastTarget = true;
        UiKit.Label(panel.transform, "Title", Texts.Get("pause.title"), 60, new Vector2(0, 310), new Vector2(600, 80));
        Button(screen, root, Restart, 1, Texts.Get("pause.restart"), new Vector2(-190, -200));
        Button(screen, root, MainMenu, 2, Texts.Get("pause.main_menu"), new Vector2(190, -200));
        UiKit.Label(screen, Paused, Texts.Get("pause.paused"), 34, new Vector2(0, 245), new Vector2(600, 50));
        Button(screen, root, Resume, 3, Texts.Get("pause.resume"), new Vector2(0, -300));
        AddSettings(screen);
        AddLanguages(screen, root);
        MenuButtonPatch(screen);
    }

    /// <summary>
    /// The level's 菜单 button lies under the dimmer with the rest of the level; a clear patch over it
    /// takes its click, so the button that paused the game also resumes it.
    /// </summary>
    private static void MenuButtonPatch(Transform screen)
    {
        var patch = UiKit.Picture(screen, MenuButton, "UI/InGame/menu_button", InGameUITemplate.PauseButtonAt);
        patch.color = Color.clear;
        patch.transform.localScale = new Vector3(InGameUITemplate.PauseButtonScale, InGameUITemplate.PauseButtonScale, 1f);
        MenuParts.HandCursor(patch.gameObject);
        patch.gameObject.AddComponent<Button>().onClick.AddListener(FocusAndEscape.ClickPauseButton);
    }

    private static void Button(Transform screen, GameObject menu, string name, int number, string caption, Vector2 at) =>
        MenuParts.WoodButton<PauseMenu_Btn>(screen, name, "UI/PauseMenu/button", at, caption, 36, number, menu);

    private static void AddSettings(Transform screen)
    {
        var group = UiKit.Node(screen, Settings, new Vector2(0, 60), new Vector2(820, 320)).transform;
        SliderRow<MusicVolume>(group, "Music", Texts.Get("settings.music"), 110, 0, 1, false, percent: true);
        SliderRow<SoundVolume>(group, "Sound", Texts.Get("settings.sound"), 0, 0, 1, false, percent: true);
        SliderRow<DifficultyMgr>(group, "Difficulty", Texts.Get("settings.difficulty"), -110, 0, 5, true, percent: false);
    }

    /// <summary>
    /// The language row, where restart and main menu stand in the pause menu: a caption and a button for
    /// each language, named by its own words. Only the settings screen shows it.
    /// </summary>
    private static void AddLanguages(Transform screen, GameObject menu)
    {
        var row = UiKit.Node(screen, Languages, new Vector2(0, -200), new Vector2(820, 90));
        UiKit.Label(row.transform, "Caption", Texts.Get("settings.language"), 36, new Vector2(-300, 0), new Vector2(200, 60), alignment: TextAnchor.MiddleRight);
        for (int i = 0; i < Language.All.Length; i++)
        {
            string code = Language.All[i];
            var button = MenuParts.WoodButton<LanguageButton>(row.transform, "Language_" + code, "UI/PauseMenu/button",
                new Vector2(-40 + 290 * i, 0), Texts.In(code, "language.name"), 36, 0, menu);
            button.language = code;
            button.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        }
        row.SetActive(false);
    }

    /// <summary>A caption, a slider bound by <typeparamref name="TBinding"/>, and its value.</summary>
    private static void SliderRow<TBinding>(Transform group, string name, string caption, float y, float min, float max,
        bool whole, bool percent) where TBinding : Component, new()
    {
        UiKit.Label(group, name + "Caption", caption, 36, new Vector2(-300, y), new Vector2(200, 60), alignment: TextAnchor.MiddleRight);
        var track = UiKit.Picture(group, name, "UI/PauseMenu/slider_track", new Vector2(60, y), new Vector2(440, 24));
        // The track is thinner than its knob: an unseen area as tall as the knob takes the presses around it, so a click beside the line still moves the knob.
        UiKit.Node(track.transform, "PressArea", Vector2.Zero, new Vector2(440 + 48, 60)).AddComponent<Image>().color = new Color(1, 1, 1, 0);
        // The slider stretches the fill over the track up to the value, so it adds no size of its own.
        var fill = UiKit.Picture(track.transform, "Fill", "UI/PauseMenu/slider_fill", Vector2.Zero, Vector2.Zero);
        fill.raycastTarget = false;
        var knob = UiKit.Picture(track.transform, "Handle", "UI/PauseMenu/slider_knob", Vector2.Zero);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        MenuParts.HandCursor(track.gameObject);
        var value = UiKit.Label(group, name + "Value", "", 34, new Vector2(390, y), new Vector2(110, 60), alignment: TextAnchor.MiddleLeft);
        var shown = value.gameObject.AddComponent<SliderValueText>();
        shown.slider = slider;
        shown.percent = percent;
        track.gameObject.AddComponent<TBinding>();
    }
}
