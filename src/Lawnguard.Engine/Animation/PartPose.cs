using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A part's local pose read once, changed by the curves of one frame and written back once: a value
/// already in place is not written again, so a still part does not count as moved.
/// </summary>
internal struct PartPose
{
    private Vector3 position, scale;
    private float rotation;
    private bool moved, turned, scaled;

    public PartPose(Transform part)
    {
        position = part.localPosition;
        rotation = part.localRotation;
        scale = part.localScale;
        moved = turned = scaled = false;
    }

    public void Set(ClipProperty property, float v)
    {
        switch (property)
        {
            case ClipProperty.PositionX: if (position.X != v) (position.X, moved) = (v, true); break;
            case ClipProperty.PositionY: if (position.Y != v) (position.Y, moved) = (v, true); break;
            case ClipProperty.Rotation: if (rotation != v) (rotation, turned) = (v, true); break;
            case ClipProperty.ScaleX: if (scale.X != v) (scale.X, scaled) = (v, true); break;
            case ClipProperty.ScaleY: if (scale.Y != v) (scale.Y, scaled) = (v, true); break;
        }
    }

    public readonly void WriteTo(Transform part)
    {
        if (moved) part.localPosition = position;
        if (turned) part.localRotation = rotation;
        if (scaled) part.localScale = scale;
    }
}
