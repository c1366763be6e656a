namespace Ambermoor.Engine.Rendering;

public enum LightType { Point, Spot, Directional }

/// <summary>A lamp; it lights the scene while live (switch it with <see cref="Component.Enabled"/>). Shines along +Z.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    /// <summary>Full cone angle in degrees (spot lights).</summary>
    public float SpotAngle { get; set; } = 45f;
    public Colour Colour { get; set; } = Colour.White;

    protected internal override void OnEnabled() => Object.RequireRuntime().Render.LightList.Add(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Render.LightList.Remove(this);
}
