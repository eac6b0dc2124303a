using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>A world with a main camera at (2, -1) showing 108 pixels per unit, and helpers to build interface trees.</summary>
internal static class UIFixture
{
    public static readonly Vector2 CameraCentre = new(2, -1);
    public const float PixelsPerUnit = 108f;

    public static World NewWorld()
    {
        var world = new World { RethrowErrors = true };
        GameLayers.Register();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 5f;
        cam.transform.position = new Vector3(CameraCentre, -10);
        return world;
    }

    public static Canvas NewCanvas(string name = "Canvas", string layer = "UI", int order = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A rectangle of fixed size centred at <paramref name="centre"/> from its parent's lower-left corner (design pixels on a canvas).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).rectTransform!;
        rt.SetAnchor(Vector2.Zero, size, centre);
        return rt;
    }

    /// <summary>A box with an image that takes the pointer.</summary>
    public static Image ImageBox(string name, Transform parent, Vector2 centre, Vector2 size) =>
        Box(name, parent, centre, size).gameObject.AddComponent<Image>();

    public static void PointAt(this World world, Vector2 design)
    {
        world.Input.QueuePointer(design);
        world.Step(1 / 60f);
    }

    public static void Press(this World world, Vector2 design)
    {
        world.Input.QueuePointer(design);
        world.Input.QueueButton(0, true);
        world.Step(1 / 60f);
    }

    public static void Release(this World world, Vector2 design)
    {
        world.Input.QueuePointer(design);
        world.Input.QueueButton(0, false);
        world.Step(1 / 60f);
    }

    /// <summary>Presses and releases the primary button at one place, a frame each.</summary>
    public static void Click(this World world, Vector2 design)
    {
        world.Press(design);
        world.Release(design);
    }

    /// <summary>What a <see cref="PointerLog"/> on <paramref name="name"/> writes for a click from outside.</summary>
    public static string[] EnteredAndClicked(string name) => [$"{name}:Enter", $"{name}:Down", $"{name}:Up", $"{name}:Click"];

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
