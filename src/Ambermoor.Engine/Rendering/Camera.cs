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

    protected internal override void OnEnabled() => Object.RequireRuntime().Render.CameraList.Add(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Render.CameraList.Remove(this);
}
