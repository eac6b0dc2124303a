using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown left to right: the fill
/// rectangle spans its parent from the left edge to the value, the handle stands at the value.
/// Pressing on the slider (on any child that has no pointer handler of its own) and dragging with
/// the primary button moves the value to the pointer.
/// </summary>
public sealed class Slider : Component, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    private RectTransform? fill;
    private RectTransform? handle;

    /// <summary>A slider that is not interactable ignores the pointer; code may still set its value.</summary>
    public bool interactable = true;

    /// <summary>Fires with the new value whenever it changes.</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => min;
        set => SetBound(ref min, value);
    }

    public float maxValue
    {
        get => max;
        set => SetBound(ref max, value);
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current);
        }
    }

    /// <summary>Kept within the range (and whole when asked); NaN leaves the value as it is.</summary>
    public float value
    {
        get => current;
        set => Set(value);
    }

    /// <summary>The value as 0 (minimum) to 1 (maximum); 0 when the range is empty.</summary>
    public float normalizedValue
    {
        get
        {
            float lo = Low, hi = High;
            return hi - lo < 1e-12f ? 0f : (current - lo) / (hi - lo);
        }
        set
        {
            if (float.IsNaN(value)) return;
            Set(Low + (High - Low) * Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value across its parent.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    // A range given the wrong way round still clamps instead of throwing.
    private float Low => MathF.Min(min, max);
    private float High => MathF.Max(min, max);

    private void SetBound(ref float bound, float v)
    {
        if (float.IsNaN(v)) return;
        bound = v;
        Set(current);
        UpdateVisuals();
    }

    private void Set(float v)
    {
        if (float.IsNaN(v)) return;
        v = Math.Clamp(v, Low, High);
        if (whole) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        onValueChanged.Invoke(current);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fill is not null)
        {
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = new Vector2(n, 1f);
        }
        if (handle is not null)
        {
            handle.anchorMin = new Vector2(n, 0f);
            handle.anchorMax = new Vector2(n, 1f);
        }
    }

    void IDragHandler.OnDrag(Vector3 worldPoint)
    {
        if (!interactable || DragArea() is not { } area) return;
        var r = area.rect;
        if (r.Width <= 0f) return;
        var local = area.InverseTransformPoint(worldPoint);
        normalizedValue = (local.X - r.X) / r.Width;
    }

    // The value maps onto the rectangle the handle (or fill) moves in, so the handle lands under the pointer.
    private RectTransform? DragArea() =>
        handle?.parent as RectTransform ?? fill?.parent as RectTransform ?? gameObject.rectTransform;
}
