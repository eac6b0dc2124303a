/*
 * Checks the behaviour of sliders, buttons, events, text measuring and the cursor. Widgets are
 * built on a fresh world, then driven either by setting properties or by queued pointer input,
 * which takes effect when the world is stepped. Text.Measurer and Cursor are static, so their
 * state reaches beyond a single widget.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.UIFixture;

namespace Lawnguard.Tests.Engine;

public class UIWidgetTests
{
    public static TheoryData<float, float, bool, float, float> SliderValues => new()
    {
        { 0, 1, false, 1.5f, 1 },
        { 0, 1, false, -2, 0 },
        { 0, 1, false, 0.3f, 0.3f },
        { 0, 10, true, 2.6f, 3 },
        { 0, 10, true, 2.5f, 2 },  // halves round to even
        { 0, 10, true, 12.4f, 10 },
        { 1, 5, false, 2.9f, 2.9f },
        { 5, 0, false, 7, 5 },     // a range given the wrong way round still clamps
        { 0, 1, false, float.NaN, 0 },
        { 0, 1, false, float.PositiveInfinity, 1 },
    };

    /// <summary>
    /// The value is rounded when whole numbers are asked for and kept within the range. Infinity
    /// ends at the maximum, while NaN is refused and leaves the old value.
    /// </summary>
    [Theory]
    [MemberData(nameof(SliderValues))]
    public void A_slider_keeps_its_value_in_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        NewWorld();
        var slider = GameObject.CreateUI("Slider").AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        // Read after the range is set, as the NaN case must compare with the value the slider held
        // just before. That case ignores its expected column.
        float before = slider.value;
        slider.value = set;
        Assert.Equal(float.IsNaN(set) ? before : expected, slider.value, 5);
    }

    [Fact]
    public void A_slider_moves_its_fill_and_handle_and_reports_each_change_once()
    {
        NewWorld();
        var canvas = NewCanvas();
        var (slider, fill, handle) = SliderAt(canvas);
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        slider.value = 0.25f;
        // Setting the same value again must not raise a second event.
        slider.value = 0.25f;
        slider.maxValue = 0.2f; // narrowing the range pulls the value in

        Assert.Equal([0.25f, 0.2f], changes);
        Assert.Equal(new Vector2(0, 0), fill.anchorMin);
        // The value 0.2 is now the maximum, so the fill covers its whole area and the handle
        // stands at the right end.
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);
        Assert.Equal(new Vector2(1, 0), handle.anchorMin);

        // Widening the range keeps the value at 0.2, which is now 20 % of the way along.
        slider.maxValue = 1f;
        AssertNear(new Vector2(0.2f, 1), fill.anchorMax);
        AssertNear(new Vector2(0.2f, 0), handle.anchorMin);
        // The fill spans 20 % of its 200-pixel track from the left edge.
        AssertNear(new Vector2(40, 20), fill.rect.Size);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_while_the_button_is_held()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        // With whole values from 0 to 4, the 200-pixel track gives 50 pixels to each step: x 910
        // is 1 and x 1010 is 3.
        var (slider, _, _) = SliderAt(canvas); // track from x 860 to 1060
        slider.maxValue = 4;
        slider.wholeNumbers = true;

        // A press that starts off the slider does not take hold of it.
        world.Press(new(700, 540)); // off the slider
        Assert.Equal(0, slider.value);
        world.Release(new(700, 540));

        world.Press(new(910, 540));
        Assert.Equal(1, slider.value);
        // Only x matters during a drag, and positions beyond the track end clamp to the range.
        world.PointAt(new(1010, 600)); // still held, off the rectangle
        Assert.Equal(3, slider.value);
        world.PointAt(new(1500, 600));
        Assert.Equal(4, slider.value);
        world.Release(new(860, 540));
        Assert.Equal(0, slider.value); // the release frame still follows the pointer
        // The right end would give 4 if the slider still followed the pointer.
        world.PointAt(new(1060, 540));
        Assert.Equal(0, slider.value);

        slider.interactable = false;
        world.Press(new(1060, 540));
        Assert.Equal(0, slider.value);
    }

    public static TheoryData<string, Vector2, Vector2, bool, bool, int> ClickCases => new()
    {
        { "pressed and released over it", new(960, 540), new(970, 545), true, false, 1 },
        { "pressed and released in one frame", new(960, 540), new(960, 540), true, true, 1 },
        { "released after moving off", new(960, 540), new(1200, 540), true, false, 0 },
        { "pressed elsewhere, released over it", new(1200, 540), new(960, 540), true, false, 0 },
        { "not interactable", new(960, 540), new(960, 540), false, false, 0 },
    };

    /// <summary>
    /// The button covers x 910 to 1010 and y 520 to 560, so (970, 545) is still on it and (1200,
    /// 540) is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClickCases))]
    public void A_button_clicks_only_when_pressed_and_released_over_it(
        string _, Vector2 pressAt, Vector2 releaseAt, bool interactable, bool sameFrame, int expected)
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var image = ImageBox("Button", canvas.transform, new(960, 540), new(100, 40));
        var button = image.gameObject.AddComponent<Button>();
        button.interactable = interactable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        world.Input.QueuePointer(pressAt);
        world.Input.QueueButton(0, true);
        // Without this step the press and the release are queued together and handled in one
        // frame.
        if (!sameFrame) world.Step(1 / 60f);
        world.Release(releaseAt);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void An_event_calls_the_listeners_it_had_when_it_fired()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        // Declared before the lambda is assigned, because the lambda has to name itself to be
        // removed.
        Action? first = null;
        first = () =>
        {
            calls.Add("first");
            e.RemoveListener(first!);
            e.AddListener(() => calls.Add("late"));
        };
        e.AddListener(first);
        e.AddListener(second);

        // The first round removes "first" and adds "late" while running, yet "second" still gets
        // its call and "late" does not. The second round calls "second" and then "late".
        e.Invoke();
        e.Invoke();

        Assert.Equal(["first", "second", "second", "late"], calls);
        e.RemoveAllListeners();
        Assert.Equal(0, e.listenerCount);
    }

    public static TheoryData<string, float, Vector2> MeasureCases => new()
    {
        { "冒险模式：第1关", 20, new(151, 20) },
        { "ab\ncd e", 10, new(22, 20) },
        { "", 30, Vector2.Zero },
    };

    /// <summary>
    /// The rough measure counts a wide character as the full font size and a narrow one as 0.55 of
    /// it. Seven wide and one narrow at size 20 give 140 + 11 = 151. With two lines the longest
    /// sets the width, 4 x 5.5 = 22, and each line adds 10 to the height.
    /// </summary>
    [Theory]
    [MemberData(nameof(MeasureCases))]
    public void Text_is_measured_roughly_until_the_renderer_plugs_in_its_font(string content, float size, Vector2 expected)
    {
        NewWorld();
        var text = GameObject.CreateUI("Label").AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        AssertNear(expected, text.preferredSize);

        // Gives the character count as the width, which the rough measure would not return. The
        // text is not touched, so the label must ask again and not keep its earlier size.
        Text.Measurer = (s, f) => new Vector2(s.Length, f);
        try
        {
            AssertNear(new Vector2(content.Length, size), text.preferredSize);
        }
        finally
        {
            // The measurer is static, so it is cleared even after a failed assertion; null brings
            // the rough measure back.
            Text.Measurer = null!;
        }
        AssertNear(expected, text.preferredSize);
    }

    [Fact]
    public void A_cursor_element_can_switch_the_cursor_while_hovered()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var image = ImageBox("Hand", canvas.transform, new(960, 540), new(100, 100));
        var hand = new Sprite("UI/Cursor/Hand", 32, 32, 100, Vector2.Zero, Vector2.Zero, new Dictionary<string, Vector2>());
        image.gameObject.AddComponent<CursorSwap>().cursor = hand;

        world.PointAt(new(960, 540));
        Assert.Same(hand, Cursor.current);
        Assert.Equal(new Vector2(4, 2), Cursor.hotspot);
        // Moving off the 100 x 100 box raises the exit hook, which clears the cursor.
        world.PointAt(new(100, 100));
        Assert.Null(Cursor.current);

        new World();
        Assert.Null(Cursor.current); // a new world starts with the default cursor
    }

    /// <summary>
    /// Sets the cursor when the pointer enters and clears it when it leaves. A null sprite means
    /// the default cursor.
    /// </summary>
    private sealed class CursorSwap : Component
    {
        public Sprite? cursor;
        protected internal override void OnPointerEnter() => Cursor.SetCursor(cursor, new Vector2(4, 2), CursorMode.ForceSoftware);
        protected internal override void OnPointerExit() => Cursor.SetCursor(null, Vector2.Zero);
    }

    // A 200 x 20 slider centred on the screen: a background image, a fill area with the fill, and a
    // handle area with the handle, both areas stretched over the slider.
    private static (Slider slider, RectTransform fill, RectTransform handle) SliderAt(Canvas canvas)
    {
        var root = ImageBox("Slider", canvas.transform, new(960, 540), new(200, 20));
        var fillArea = Stretched("Fill Area", root.transform);
        var fill = Stretched("Fill", fillArea);
        var handleArea = Stretched("Handle Slide Area", root.transform);
        var handle = Stretched("Handle", handleArea);
        // Adds 20 pixels to the width between the handle's anchors and nothing to the height, so
        // the handle stays as tall as its area.
        handle.sizeDelta = new Vector2(20, 0);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return (slider, fill, handle);
    }

    /// <summary>
    /// The result follows its parent's size, so callers create the parent first and pass it in.
    /// </summary>
    private static RectTransform Stretched(string name, Transform parent)
    {
        var rt = GameObject.CreateUI(name, parent).rectTransform!;
        rt.Stretch();
        return rt;
    }
}
