using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>The volume a camera sees: a pyramid along its forward axis cut by the near and far planes.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 origin, right, up, forward;
    private readonly float near, far;
    // Inward normals of the side planes, in the camera's (right, up, forward) frame.
    private readonly float cosV, sinV, cosH, sinH;

    public ViewFrustum(Vector3 origin, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        this.origin = origin;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        right = Vector3.Transform(-Vector3.UnitX, rotation);
        this.near = near;
        this.far = far;
        float halfV = Math.Clamp(verticalFovDegrees, 0.01f, 179.9f) * 0.5f * MathF.PI / 180f;
        float halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(aspect, 1e-4f));
        (sinV, cosV) = MathF.SinCos(halfV);
        (sinH, cosH) = MathF.SinCos(halfH);
    }

    /// <summary>Exactly the same volume, so whatever it saw it still sees.</summary>
    internal bool SameAs(in ViewFrustum other) =>
        origin == other.origin && right == other.right && up == other.up && forward == other.forward &&
        near == other.near && far == other.far && cosV == other.cosV && sinV == other.sinV && cosH == other.cosH && sinH == other.sinH;

    public bool Intersects(Vector3 centre, float radius)
    {
        var d = centre - origin;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up), z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius) return false;
        if (z * sinV - y * cosV < -radius || z * sinV + y * cosV < -radius) return false;
        return z * sinH - x * cosH >= -radius && z * sinH + x * cosH >= -radius;
    }
}
