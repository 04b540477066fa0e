using System.Numerics;

namespace Ginsa.Engine;

/// <summary>2D affine transform: p' = (M11 x + M21 y + Tx, M12 x + M22 y + Ty).</summary>
public readonly record struct Affine(float M11, float M12, float M21, float M22, float Tx, float Ty)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Scale, then rotate about z (degrees, counter-clockwise with y up), then translate.
    /// Rotations about x and y foreshorten the y and x axes by their cosines.</summary>
    public static Affine FromTrs(Vector3 position, Vector3 rotationDegrees, Vector3 scale)
    {
        float sx = scale.X * MathF.Cos(rotationDegrees.Y * MathF.PI / 180f);
        float sy = scale.Y * MathF.Cos(rotationDegrees.X * MathF.PI / 180f);
        float rz = rotationDegrees.Z * MathF.PI / 180f;
        float c = MathF.Cos(rz), s = MathF.Sin(rz);
        return new Affine(c * sx, s * sx, -s * sy, c * sy, position.X, position.Y);
    }

    /// <summary>Apply <paramref name="local"/> first, then this.</summary>
    public Affine Then(Affine local) => new(
        M11 * local.M11 + M21 * local.M12,
        M12 * local.M11 + M22 * local.M12,
        M11 * local.M21 + M21 * local.M22,
        M12 * local.M21 + M22 * local.M22,
        M11 * local.Tx + M21 * local.Ty + Tx,
        M12 * local.Tx + M22 * local.Ty + Ty);

    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty);

    public float Determinant => M11 * M22 - M12 * M21;

    public bool TryInvert(out Affine inverse)
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) { inverse = Identity; return false; }
        float i11 = M22 / det, i12 = -M12 / det, i21 = -M21 / det, i22 = M11 / det;
        inverse = new Affine(i11, i12, i21, i22, -(i11 * Tx + i21 * Ty), -(i12 * Tx + i22 * Ty));
        return true;
    }

    /// <summary>Uniform scale magnitude along x (for font sizes and line widths).</summary>
    public float ScaleX => MathF.Sqrt(M11 * M11 + M12 * M12);
    public float ScaleY => MathF.Sqrt(M21 * M21 + M22 * M22);
    public float RotationRadians => MathF.Atan2(M12, M11);
}
