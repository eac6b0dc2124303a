using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// An interface canvas. A root canvas is a 1920 x 1080 design-pixel rectangle laid over the main
/// camera's view (centred on the camera, scaled by 1 / pixels per unit), so every interface object
/// has an ordinary world position. Canvases sort with sprites by sorting layer, then order; at an
/// equal layer and order a canvas draws after the sprites, and of two canvases the one enabled
/// later draws on top.
/// For the renderer: <see cref="CollectInDrawOrder"/> gives the canvases back to front,
/// <see cref="CollectGraphics"/> a canvas's graphics back to front, and each graphic's
/// <see cref="Graphic.GetDesignCorners"/> its quad in design pixels, y up from the bottom edge.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Half the design screen; a root canvas's pivot sits there.</summary>
    public static readonly Vector2 HalfSize = new(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);

    [ThreadStatic] private static long shownCounter;
    private string layerName = "UI";

    /// <summary>Order within the sorting layer; higher draws later.</summary>
    public int sortingOrder;

    /// <summary>The sorting layer's index in draw order (back to front).</summary>
    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("UI");

    /// <summary>The sorting layer by name ("Default", "UI", "up", ...); moving it re-sorts the canvas at once.</summary>
    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    /// <summary>Sorting key on the same scale as <see cref="SpriteRenderer.SortKey"/>.</summary>
    public long SortKey => ((long)SortingLayerIndex << 32) + (long)sortingOrder + int.MaxValue / 2;

    /// <summary>When it was last enabled; canvases with equal keys draw in this order.</summary>
    [field: NotState]
    public long ShownSequence { get; private set; }

    /// <summary>The outermost enabled canvas this one sits in (itself when it is a root canvas).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.canvas is { isActiveAndEnabled: true } c) root = c;
            return root;
        }
    }

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    internal static Canvas? NearestTo(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.canvas is { isActiveAndEnabled: true } c) return c;
        return null;
    }

    protected internal override void Awake()
    {
        if (gameObject.rectTransform is null)
            Log.Warn($"Canvas '{name}' has no RectTransform (make it with GameObject.CreateUI); its children cannot anchor");
    }

    protected internal override void OnEnable()
    {
        ShownSequence = ++shownCounter;
        gameObject.world.Canvases.Add(this);
        SyncToCamera();
    }

    protected internal override void OnDisable() => gameObject.world.Canvases.Remove(this);

    /// <summary>Lays a root canvas over the main camera's view; the pointer router does this every frame.</summary>
    public void SyncToCamera()
    {
        if (rootCanvas != this) return;
        var cam = ScreenSpace.MainOf(gameObject.world);
        float unit = 1f / ScreenSpace.PixelsPerUnit(cam);
        var scale = new Vector3(unit, unit, 1f);
        var position = new Vector3(ScreenSpace.Centre(cam), transform.position.Z);
        if (transform.localScale != scale) transform.localScale = scale;
        if (transform.position != position) transform.position = position;
        if (gameObject.rectTransform is { } rt && rt.rect != new Rect(-HalfSize.X, -HalfSize.Y, Camera.ScreenWidth, Camera.ScreenHeight))
            FitScreen(rt);
    }

    private static void FitScreen(RectTransform rt)
    {
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), HalfSize * 2, rt.anchoredPosition);
    }

    /// <summary>Design pixels (y up) to the world point they show.</summary>
    public Vector3 DesignToWorld(Vector2 design) =>
        rootCanvas.transform.TransformPoint(new Vector3(design - HalfSize, 0));

    /// <summary>A world point to design pixels (y up).</summary>
    public Vector2 WorldToDesign(Vector3 point)
    {
        var local = rootCanvas.transform.InverseTransformPoint(point);
        return new Vector2(local.X, local.Y) + HalfSize;
    }

    /// <summary>
    /// Clears <paramref name="into"/> and fills it with this canvas's graphics back to front: hierarchy
    /// order, a parent before its children, children by sibling index. Inactive objects, disabled
    /// graphics and nested canvases (which draw on their own) are left out. Grid layouts that changed
    /// are laid out on the way.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        Visit(transform, into, isCanvasRoot: true);
    }

    private static void Visit(Transform t, List<Graphic> into, bool isCanvasRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (!isCanvasRoot && go.canvas is { enabled: true }) return;
        foreach (var c in go.components)
        {
            if (c is GridLayoutGroup grid && grid.enabled) grid.LayoutIfChanged();
            else if (c is Graphic g && g.enabled && !g.isDestroyed) into.Add(g);
        }
        foreach (var child in t.children)
            Visit(child, into, isCanvasRoot: false);
    }

    /// <summary>Clears <paramref name="into"/> and fills it with the world's enabled canvases back to front.</summary>
    public static void CollectInDrawOrder(World world, List<Canvas> into)
    {
        into.Clear();
        into.AddRange(world.Canvases.Items);
        into.Sort(static (a, b) => a.SortKey != b.SortKey ? a.SortKey.CompareTo(b.SortKey) : a.ShownSequence.CompareTo(b.ShownSequence));
    }
}
