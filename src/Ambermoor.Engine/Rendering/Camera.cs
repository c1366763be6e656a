using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>A view into the scene. Of the live cameras, the one with the highest depth is shown (ties: the one enabled last).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100f;
    public float Depth { get; set; }
    public Colour Background { get; set; } = Colour.Black;

    /// <summary>The camera's view volume for a picture of the given width-to-height ratio, ending at <paramref name="farLimit"/> when that is nearer than the far clip.</summary>
    public ViewFrustum Frustum(float aspect, float farLimit = float.PositiveInfinity) =>
        new(Transform.Position, Transform.Rotation, FieldOfView, aspect, NearClip, MathF.Max(NearClip, MathF.Min(FarClip, farLimit)));

    /// <summary>
    /// Where <paramref name="world"/> lands in a picture of this camera drawn into <paramref name="picture"/>
    /// (window pixels, Y down), or null when it lies behind the lens.
    /// </summary>
    public Vector2? ToPicture(Vector3 world, ScreenRect picture)
    {
        var t = Transform;
        var d = world - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= NearClip) return null;
        float tan = MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179.9f) * 0.5f * MathF.PI / 180f);
        float aspect = picture.Height > 0f ? picture.Width / picture.Height : 1f;
        float x = Vector3.Dot(d, t.Right) / (z * tan * aspect), y = Vector3.Dot(d, t.Up) / (z * tan);
        return new Vector2(picture.X + (x + 1f) * 0.5f * picture.Width, picture.Y + (1f - y) * 0.5f * picture.Height);
    }

    protected internal override void OnEnabled() => Object.RequireRuntime().Render.CameraList.Add(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Render.CameraList.Remove(this);
}
