using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Routes the pointer to the topmost thing under it, once a frame right after input, each press and
/// release of the frame in order at the place it happened. Candidates are
/// graphics that take the pointer and the 2D colliders at the pointer's world point whose object or
/// a parent has a pointer or drag hook; the one drawn on top wins, unless another collider is drawn
/// over it, which leaves the pointer on nothing. The objects from the hit up to the root are "hovered": each one newly hovered gets
/// <see cref="Component.OnPointerEnter"/>, each one no longer hovered
/// <see cref="Component.OnPointerExit"/>. A primary press goes to the nearest object from the hit
/// upward that handles down, up or click: it gets <see cref="Component.OnPointerDown"/>, at the
/// release <see cref="Component.OnPointerUp"/>, and <see cref="Component.OnPointerClick"/> when
/// the release is over it too. Hooks go only to enabled components that override them; objects
/// gone or hidden in the meantime get nothing.
/// </summary>
public sealed class PointerRouter
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();
    private readonly Dictionary<Canvas, CanvasPointerLook> looks = new();
    private readonly List<Component> receivers = new();
    private List<GameObject> hovered = new();
    private List<GameObject> nextHovered = new();
    private GameObject? pressTarget;
    private GameObject? dragTarget;

    internal PointerRouter(World world) => this.world = world;

    /// <summary>The topmost object under the pointer that takes it, as of this frame's routing, or null.</summary>
    public GameObject? Hovered => hovered.Count > 0 ? hovered[0] : null;

    /// <summary>The object that took the current primary press, until its release.</summary>
    public GameObject? Pressed => pressTarget is { activeInHierarchy: true } ? pressTarget : null;

    /// <summary>The cursor image (null: the system's default) and its hot spot; see <see cref="Cursor"/>.</summary>
    public Sprite? CursorImage { get; private set; }

    public Vector2 CursorHotspot { get; private set; }

    internal void SetCursor(Sprite? image, Vector2 hotspot)
    {
        CursorImage = image;
        CursorHotspot = hotspot;
    }

    internal void Route()
    {
        var input = world.Input;
        Vector2? hoveredAt = null;
        // Each primary press and release in the frame is routed in turn, at the place it happened,
        // with the hover brought there first: a pointer that jumps and presses within one frame
        // presses what it jumped to.
        foreach (var e in input.FrameEvents)
        {
            if (e.Button != 0 || e.Kind is not (InputEventKind.Press or InputEventKind.Release)) continue;
            var hit = HoverAt(e.Position);
            hoveredAt = e.Position;
            if (e.Kind == InputEventKind.Press)
            {
                Press(hit);
                continue;
            }
            // The release drags too: a move and the release may arrive in the same frame.
            Drag(e.Position);
            Release(hit);
        }
        if (hoveredAt != input.PointerPosition) HoverAt(input.PointerPosition);
        if (input.GetMouseButton(0)) Drag(input.PointerPosition);
    }

    private GameObject? HoverAt(Vector2 pointer)
    {
        var hit = FindTopmost(pointer);
        UpdateHover(hit);
        return hit;
    }

    // ---- hit testing ------------------------------------------------------------------------

    private GameObject? FindTopmost(Vector2 pointer)
    {
        PointerHit? best = null;
        canvases.Clear();
        canvases.AddRange(world.Canvases.Items);
        foreach (var canvas in canvases) canvas.SyncToCamera();
        ForgetGoneCanvases();
        foreach (var canvas in canvases)
            if (TopGraphicHit(canvas, pointer) is { } hit && (best is null || hit.IsOver(best.Value)))
                best = hit;
        var at = ScreenSpace.ToWorld(world, pointer);
        var point = new Vector2(at.X, at.Y);
        Collider2D? bestCollider = null;
        foreach (var collider in world.Physics.PointerCollidersAt(point))
        {
            if (!collider.isActiveAndEnabled) continue;
            var hit = PointerHit.OnCollider(collider);
            if (best is not null && !hit.IsOver(best.Value)) continue;
            best = hit;
            bestCollider = collider;
        }
        return best is { } top && !Covered(top, bestCollider, point) ? top.target : null;
    }

    // Whether a collider that takes no pointer events is drawn over the topmost one that does, as
    // a sun over a seed card: then the pointer is on neither. Of two that draw alike, the later made
    // is on top.
    private bool Covered(PointerHit top, Collider2D? topCollider, Vector2 point)
    {
        foreach (var collider in world.Physics.OtherCollidersAt(point))
        {
            if (!collider.isActiveAndEnabled) continue;
            var hit = PointerHit.OnCollider(collider);
            if (hit.IsOver(top) && (topCollider is null || !top.IsOver(hit) || collider.order > topCollider.order)) return true;
        }
        return false;
    }

    // The walk over the canvas is made every time, as it also lays out grids that changed.
    private PointerHit? TopGraphicHit(Canvas canvas, Vector2 pointer)
    {
        canvas.CollectGraphics(graphics);
        if (!looks.TryGetValue(canvas, out var look)) looks.Add(canvas, look = new CanvasPointerLook());
        return look.Find(graphics, canvas.DesignToWorld(pointer)) is { } top ? PointerHit.OnGraphic(canvas, top.gameObject) : null;
    }

    // Forgets the canvases no longer shown.
    private void ForgetGoneCanvases()
    {
        if (looks.Count <= canvases.Count) return;
        foreach (var canvas in looks.Keys.ToArray())
            if (!canvases.Contains(canvas)) looks.Remove(canvas);
    }

    // ---- hover ------------------------------------------------------------------------------

    private void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        for (var t = hit?.transform; t is not null; t = t.parent) nextHovered.Add(t.gameObject);
        hovered.RemoveAll(static go => !go.activeInHierarchy);
        foreach (var go in hovered)
            if (!nextHovered.Contains(go)) Send(go, PointerHook.Exit);
        foreach (var go in nextHovered)
            if (!hovered.Contains(go)) Send(go, PointerHook.Enter);
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    // ---- press, drag, release ---------------------------------------------------------------

    private void Press(GameObject? hit)
    {
        pressTarget = FindHandler(hit, PointerHook.Press);
        dragTarget = FindDragHandler(hit);
        if (pressTarget is not null) Send(pressTarget, PointerHook.Down);
    }

    private void Drag(Vector2 pointer)
    {
        if (dragTarget is null) return;
        if (!dragTarget.activeInHierarchy)
        {
            dragTarget = null;
            return;
        }
        var point = Canvas.NearestTo(dragTarget) is { } canvas ? canvas.DesignToWorld(pointer) : ScreenSpace.ToWorld(world, pointer);
        Collect(dragTarget, c => c is IDragHandler);
        foreach (var c in receivers)
            world.Guard(c, x => ((IDragHandler)x).OnDrag(point));
    }

    private void Release(GameObject? hit)
    {
        var target = pressTarget;
        pressTarget = null;
        dragTarget = null;
        if (target is null || !target.activeInHierarchy) return;
        Send(target, PointerHook.Up);
        if (FindHandler(hit, PointerHook.Press) == target) Send(target, PointerHook.Click);
    }

    /// <summary>Clicks an object as a press and release over it would; for a key that stands for a button.</summary>
    public void Click(GameObject target)
    {
        if (!target.activeInHierarchy) return;
        // A list of its own: the click may come from inside another hook's delivery.
        var clicked = target.components.Where(c => c.isActiveAndEnabled && (c.pointerHooks & PointerHook.Click) != 0).ToArray();
        foreach (var c in clicked)
            if (c.isActiveAndEnabled) world.Guard(c, x => PointerHooks.Call(x, PointerHook.Click));
    }

    // ---- delivery ---------------------------------------------------------------------------

    private static GameObject? FindHandler(GameObject? from, PointerHook hooks)
    {
        for (var t = from?.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c.isActiveAndEnabled && (c.pointerHooks & hooks) != 0) return t.gameObject;
        return null;
    }

    private static GameObject? FindDragHandler(GameObject? from)
    {
        for (var t = from?.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c.isActiveAndEnabled && c is IDragHandler) return t.gameObject;
        return null;
    }

    private void Send(GameObject go, PointerHook hook)
    {
        if (!go.activeInHierarchy) return;
        Collect(go, c => (c.pointerHooks & hook) != 0);
        foreach (var c in receivers)
            if (c.isActiveAndEnabled) world.Guard(c, x => PointerHooks.Call(x, hook));
    }

    // A hook may add or remove components, so the receivers are copied out first.
    private void Collect(GameObject go, Func<Component, bool> wants)
    {
        receivers.Clear();
        foreach (var c in go.components)
            if (c.isActiveAndEnabled && wants(c)) receivers.Add(c);
    }
}
