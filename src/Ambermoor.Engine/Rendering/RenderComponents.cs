using System.Numerics;

namespace Ambermoor.Engine;

/// <summary>A view into the scene. The enabled camera with the highest depth is the one shown.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100f;
    public float Depth { get; set; }
    public Colour Background { get; set; } = Colour.Black;
}

public enum LightType { Point, Spot, Directional }

public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    /// <summary>Full cone angle in degrees (spot lights).</summary>
    public float SpotAngle { get; set; } = 45f;
    public Colour Colour { get; set; } = Colour.White;
}

public enum PrimitiveShape { Box, Sphere, Cylinder, Plane, Capsule }

/// <summary>Draws a unit primitive scaled by the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public Colour Colour { get; set; } = Colour.White;
    /// <summary>Light the surface gives off by itself (glowing eyes, screens).</summary>
    public Colour Emission { get; set; } = Colour.Black;
    /// <summary>Inside the view of at least one enabled camera in the last rendered frame.</summary>
    public bool IsVisible { get; internal set; }
    public Vector3 Size { get; set; } = Vector3.One;
}
