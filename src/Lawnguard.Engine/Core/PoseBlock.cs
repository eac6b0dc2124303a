using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The local values and dirty marks of an animated object's parts side by side. An animator poses
/// every part of a walker each frame; with the parts' numbers in one run of memory it writes there
/// instead of reaching into twenty scattered transforms, and touches a part itself only to mark a
/// clean one moved. A transform kept here reads and writes its local values through its slot.
/// </summary>
internal sealed class PoseBlock
{
    /// <summary>Floats a slot holds: position x, y, z, rotation, scale x, y, z.</summary>
    public const int Stride = 7;

    public const int PositionX = 0, PositionY = 1, PositionZ = 2, Rotation = 3, ScaleX = 4, ScaleY = 5, ScaleZ = 6;

    public float[] values;
    public bool[] dirty;
    private int used;

    public PoseBlock(int capacity)
    {
        capacity = Math.Max(capacity, 1);
        values = new float[capacity * Stride];
        dirty = new bool[capacity];
    }

    /// <summary>Three floats of a slot from <paramref name="offset"/> on (a position or a scale).</summary>
    public Vector3 Vector(int slot, int offset)
    {
        int i = slot * Stride + offset;
        return new Vector3(values[i], values[i + 1], values[i + 2]);
    }

    public void SetVector(int slot, int offset, Vector3 value)
    {
        int i = slot * Stride + offset;
        (values[i], values[i + 1], values[i + 2]) = (value.X, value.Y, value.Z);
    }

    /// <summary>The slot of <paramref name="part"/> here, taking it in if no block keeps it yet; -1 when another block keeps it.</summary>
    public int SlotOf(Transform part)
    {
        if (part.poseBlock == this) return part.poseSlot;
        if (part.poseBlock is not null) return -1;
        if (used == dirty.Length) Grow();
        int slot = used++;
        part.KeepIn(this, slot);
        return slot;
    }

    /// <summary>Gives a part its values back to hold itself (it left the animated object).</summary>
    public void Release(Transform part)
    {
        if (part.poseBlock == this) part.KeepIn(null, 0);
    }

    private void Grow()
    {
        Array.Resize(ref values, values.Length * 2);
        Array.Resize(ref dirty, dirty.Length * 2);
    }
}
