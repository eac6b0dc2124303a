using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>A 2D affine map: x' = A·x + B·y + Tx, y' = C·x + D·y + Ty.</summary>
public readonly record struct Affine2(float A, float B, float C, float D, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate · rotate (degrees, counter-clockwise) · scale.</summary>
    public static Affine2 Trs(Vector2 t, float degrees, Vector2 s)
    {
        if (degrees == 0f) return new Affine2(s.X, 0, 0, s.Y, t.X, t.Y); // most things never turn: no trigonometry
        float r = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine2(cos * s.X, -sin * s.Y, sin * s.X, cos * s.Y, t.X, t.Y);
    }

    public static Affine2 operator *(Affine2 m, Affine2 n) => new(
        m.A * n.A + m.B * n.C, m.A * n.B + m.B * n.D,
        m.C * n.A + m.D * n.C, m.C * n.B + m.D * n.D,
        m.A * n.Tx + m.B * n.Ty + m.Tx, m.C * n.Tx + m.D * n.Ty + m.Ty);

    public Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + Tx, C * p.X + D * p.Y + Ty);

    public float Determinant => A * D - B * C;

    public Affine2 Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        return new Affine2(ia, ib, ic, id, -(ia * Tx + ib * Ty), -(ic * Tx + id * Ty));
    }

    /// <summary>Rotation of the x axis, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(C, A) * (180f / MathF.PI);

    /// <summary>Scale along the rotated axes; a mirror shows as a negative x.</summary>
    public Vector2 Scale
    {
        get
        {
            float sx = MathF.Sqrt(A * A + C * C);
            return new Vector2(Determinant < 0 ? -sx : sx, sx < 1e-12f ? 0 : MathF.Abs(Determinant) / sx);
        }
    }
}
