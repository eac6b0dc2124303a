/*
 * Checks how interface rectangles are placed, how canvases map design pixels to the world, and in
 * which order canvases and graphics are drawn. Tests build small trees with the UIFixture helpers
 * and compare positions within a tolerance. Design pixels run from (0, 0) at the lower left to
 * (1920, 1080). Changes that the engine defers, such as destruction or following the camera, need
 * a World.Step before they are read.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.UIFixture;

namespace Lawnguard.Tests.Engine;

public class UILayoutTests
{
    // A 400 x 200 parent centred on the screen covers design pixels (760, 440) to (1160, 640).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> AnchorCases => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(910, 515, 100, 50) },
        { "top-left", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new(770, 570, 100, 50) },
        { "bottom-right", new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(40, 40), new(1115, 445, 40, 40) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(770, 450, 380, 180) },
        { "bottom strip", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(0, 30), new(760, 450, 400, 30) },
    };

    /// <summary>
    /// The size is added to the span between the anchors, and the position moves the pivot from its
    /// anchor point. Stretched: 400 - 20 by 200 - 20 gives 380 x 180, centred, so the corner is
    /// (770, 450). Top-left: the anchor is (760, 640), the pivot lands on (770, 620), and the
    /// 50-pixel height puts the lower edge at 570.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_pivot_and_offsets_place_a_rectangle_in_its_parent(
        string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        // Called for its effect: the canvas and boxes below are created without naming a world.
        NewWorld();
        var canvas = NewCanvas();
        var parent = Box("Panel", canvas.transform, new(960, 540), new(400, 200));
        var rt = GameObject.CreateUI("Child", parent).rectTransform!;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        var image = rt.gameObject.AddComponent<Image>();

        var r = image.designRect;
        AssertNear(expected.Min, r.Min);
        AssertNear(expected.Size, r.Size);
    }

    [Fact]
    public void A_canvas_lays_the_design_screen_over_the_camera_view_and_follows_the_camera()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        // Centred on the canvas's lower-left corner, so its position marks design pixel (0, 0).
        var corner = Box("Corner", canvas.transform, Vector2.Zero, new(10, 10));
        // 960 / 108 is 8.89 units and 540 / 108 is 5, the camera's orthographic size.
        float halfWidth = 960 / PixelsPerUnit, halfHeight = 540 / PixelsPerUnit;

        AssertNear(CameraCentre, Flat(canvas.DesignToWorld(new(960, 540))));
        AssertNear(CameraCentre - new Vector2(halfWidth, halfHeight), Flat(corner.position));
        AssertNear(CameraCentre + new Vector2(halfWidth, halfHeight), Flat(canvas.DesignToWorld(new(1920, 1080))));
        // The scale is about 0.009, so the usual tolerance of 0.001 would be too coarse here.
        AssertNear(new Vector2(1 / PixelsPerUnit, 1 / PixelsPerUnit), canvas.transform.lossyScale, 1e-6f);
        AssertNear(new Vector2(300, 200), canvas.WorldToDesign(canvas.DesignToWorld(new(300, 200))));

        var cam = Camera.Main!;
        var screen = cam.WorldToScreenPoint(corner.position);
        AssertNear(Vector2.Zero, new Vector2(screen.X, screen.Y));

        cam.transform.position = new Vector3(7, 3, -10);
        // The canvas is read again after a frame, when it has caught up with the moved camera.
        world.Step(1 / 60f);
        AssertNear(new Vector2(7, 3) - new Vector2(halfWidth, halfHeight), Flat(corner.position));
    }

    [Fact]
    public void Without_a_camera_a_canvas_maps_like_a_default_camera_at_the_origin()
    {
        var world = new World { RethrowErrors = true };
        var canvas = NewCanvas();
        // Also runs a frame with pointer input while no camera exists. The expected corner is half
        // a height of 5 and half a width of 5 x 1920 / 1080 = 8.8889 from the origin.
        world.PointAt(new(100, 100));
        AssertNear(new Vector2(-8.8889f, -5f), Flat(canvas.DesignToWorld(Vector2.Zero)));
    }

    [Fact]
    public void Graphics_are_collected_parent_first_then_children_by_sibling_index()
    {
        NewWorld();
        var canvas = NewCanvas();
        var a = ImageBox("A", canvas.transform, new(100, 100), new(50, 50));
        ImageBox("A1", a.transform, new(10, 10), new(5, 5));
        var a2 = ImageBox("A2", a.transform, new(10, 10), new(5, 5));
        // A second graphic on the same object, so A2 is listed twice, image first and text second.
        a2.gameObject.AddComponent<Text>();
        var b = ImageBox("B", canvas.transform, new(300, 100), new(50, 50));
        // An inactive object and a disabled image are both left out of the list.
        ImageBox("Hidden", canvas.transform, new(300, 100), new(50, 50)).gameObject.SetActive(false);
        ImageBox("Off", canvas.transform, new(300, 100), new(50, 50)).enabled = false;
        var nested = GameObject.CreateUI("Nested", canvas.transform);
        // A nested canvas keeps its graphics to itself, so InNested is missing from the outer
        // list.
        nested.AddComponent<Canvas>();
        ImageBox("InNested", nested.transform, new(1, 1), new(1, 1));

        Assert.Equal(["A", "A1", "A2", "A2", "B"], Names(canvas));
        Assert.IsType<Text>(Collect(canvas)[3]);

        b.transform.SetAsFirstSibling();
        // Only reorders A2 within A. The parent A still comes before both of its children.
        a2.transform.SetAsFirstSibling();
        Assert.Equal(["B", "A", "A2", "A2", "A1"], Names(canvas));
    }

    [Fact]
    public void A_canvas_added_to_a_panel_later_takes_its_graphics_and_gives_them_back_once_destroyed()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var panel = ImageBox("Panel", canvas.transform, new(100, 100), new(50, 50));
        ImageBox("Inner", panel.transform, new(10, 10), new(5, 5));
        Assert.Equal(["Panel", "Inner"], Names(canvas));

        var own = panel.gameObject.AddComponent<Canvas>();
        // The new canvas also takes the image on its own object, so nothing is left for the outer
        // one, which remains the root.
        Assert.Empty(Names(canvas));
        Assert.Same(canvas, own.rootCanvas);

        EngineObject.Destroy(own);
        // Destruction waits for the end of the frame; only then do the graphics return to the
        // outer canvas.
        world.Step(1 / 60f);
        Assert.Equal(["Panel", "Inner"], Names(canvas));
    }

    [Fact]
    public void Canvases_draw_by_layer_then_order_and_re_sort_when_moved_to_another_layer()
    {
        var world = NewWorld();
        var main = NewCanvas("Canvas", "UI");
        var up = NewCanvas("CanvasUp", "UI", order: 5);
        var back = NewCanvas("Back", "Default");
        var list = new List<Canvas>();

        // The same list is passed each time without clearing, so the call has to replace its
        // contents.
        Canvas.CollectInDrawOrder(world, list);
        Assert.Equal([back, main, up], list);

        // The layer outranks the order: main, with order 0, now draws above the canvas with order
        // 5 on the "UI" layer.
        main.sortingLayerName = "up";
        Canvas.CollectInDrawOrder(world, list);
        Assert.Equal([back, up, main], list);

        main.sortingLayerName = "Default";
        Canvas.CollectInDrawOrder(world, list);
        Assert.Equal([main, back, up], list); // equal keys: the canvas enabled later draws on top
    }

    // Grid 400 x 200 centred on the screen; cells 50 x 40 with the default middle pivot. Expected
    // values are the children's anchored positions from the grid's upper-left corner.
    public static TheoryData<GridLayoutGroup.Constraint, int, TextAnchor, Vector2, Vector2[]> GridCases => new()
    {
        { GridLayoutGroup.Constraint.Flexible, 0, TextAnchor.UpperLeft, new(10, 5), [new(25, -20), new(85, -20), new(145, -20)] },
        { GridLayoutGroup.Constraint.FixedColumnCount, 2, TextAnchor.UpperLeft, new(10, 5), [new(25, -20), new(85, -20), new(25, -65)] },
        { GridLayoutGroup.Constraint.Flexible, 0, TextAnchor.MiddleCenter, new(13, 0), [new(137, -100), new(200, -100), new(263, -100)] },
        { GridLayoutGroup.Constraint.FixedRowCount, 1, TextAnchor.UpperRight, new(70, 0), [new(135, -20), new(255, -20), new(375, -20)] },
        { GridLayoutGroup.Constraint.Flexible, 0, TextAnchor.LowerLeft, new(400, 0), [new(25, -100), new(25, -140), new(25, -180)] },
    };

    /// <summary>
    /// Anchored positions are cell centres, with y negative downwards. Centred with spacing 13:
    /// three cells take 3 x 50 + 2 x 13 = 176, leaving 112 on the left, so the first centre is 112
    /// + 25 = 137. Two columns: the third cell drops by 40 + 5 to -65. With spacing 400 just one
    /// column fits, so the cells stack into three rows, 120 high, against the bottom.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridCases))]
    public void A_grid_places_active_children_in_cells_from_the_upper_left(
        GridLayoutGroup.Constraint constraint, int count, TextAnchor alignment, Vector2 spacing, Vector2[] expected)
    {
        NewWorld();
        var canvas = NewCanvas();
        var (grid, cells) = Grid(canvas, 3);
        grid.constraint = constraint;
        // A count of 0 in the cases leaves the grid's own value in place.
        if (count > 0) grid.constraintCount = count;
        grid.childAlignment = alignment;
        grid.spacing = spacing;

        // The list is dropped: no frame is stepped here, and collecting the graphics brings the
        // pending layout up to date.
        Collect(canvas);

        for (int i = 0; i < cells.Length; i++)
        {
            AssertNear(expected[i], cells[i].anchoredPosition);
            // The cells were made 1 x 1, so this size can only come from the grid.
            AssertNear(new Vector2(50, 40), cells[i].rect.Size);
        }
    }

    [Fact]
    public void A_grid_lays_out_again_only_when_its_spacing_or_children_change()
    {
        var world = NewWorld();
        var canvas = NewCanvas();
        var (grid, cells) = Grid(canvas, 3);
        world.Step(1 / 60f);
        AssertNear(new(85, -20), cells[1].anchoredPosition);

        cells[2].anchoredPosition = new(10, 5); // raised by hand
        world.Step(1 / 60f);
        // Nothing the grid watches has changed, so the position set by hand survives the frame.
        AssertNear(new(10, 5), cells[2].anchoredPosition);

        // An inactive child gives up its slot: the others move up, and the new layout overwrites
        // the position set by hand.
        cells[0].gameObject.SetActive(false);
        world.Step(1 / 60f);
        AssertNear(new(25, -20), cells[1].anchoredPosition);
        AssertNear(new(85, -20), cells[2].anchoredPosition);

        grid.spacing = new(70, 0);
        world.Step(1 / 60f);
        // Two cells remain active, so the last one is at 25 + 50 + 70 = 145.
        AssertNear(new(145, -20), cells[2].anchoredPosition);

        EngineObject.Destroy(cells[1].gameObject);
        world.Step(1 / 60f); // gone at the end of this frame
        // The first step still has the child during its frame; the second lays out the one cell
        // left.
        world.Step(1 / 60f);
        AssertNear(new(25, -20), cells[2].anchoredPosition);
    }

    /// <summary>
    /// Builds n cells named Cell0, Cell1 and so on in a 400 x 200 row. Tests may override the
    /// spacing of (10, 5) afterwards.
    /// </summary>
    private static (GridLayoutGroup grid, RectTransform[] cells) Grid(Canvas canvas, int n)
    {
        var row = Box("Row", canvas.transform, new(960, 540), new(400, 200));
        var grid = row.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new(50, 40);
        grid.spacing = new(10, 5);
        var cells = Enumerable.Range(0, n).Select(i => Box($"Cell{i}", row, Vector2.Zero, new(1, 1))).ToArray();
        return (grid, cells);
    }

    private static List<Graphic> Collect(Canvas canvas)
    {
        var list = new List<Graphic>();
        canvas.CollectGraphics(list);
        return list;
    }

    /// <summary>
    /// One name for each graphic, not for each object, so an object with two graphics appears
    /// twice.
    /// </summary>
    private static List<string> Names(Canvas canvas) => Collect(canvas).Select(g => g.name).ToList();

    /// <summary>
    /// Drops the depth so that world points can go through the two-dimensional AssertNear.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
