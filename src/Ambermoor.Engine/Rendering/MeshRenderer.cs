using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Rendering;

public enum PrimitiveShape { Box, Sphere, Cylinder, Plane, Capsule }

/// <summary>
/// Draws a primitive (or a mesh of its own) that fits the unit cube centred on the object (a plane lies in X-Z, a cylinder and
/// capsule stand along Y), stretched by <see cref="Size"/> times the object's world scale.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    /// <summary>A mesh made in code, drawn instead of <see cref="Shape"/> when set; it fits the unit cube the same way.</summary>
    public MeshData? Mesh { get; set; }
    public Colour Colour { get; set; } = Colour.White;
    /// <summary>Light the surface gives off by itself (glowing eyes, screens).</summary>
    public Colour Emission { get; set; } = Colour.Black;
    public SurfaceKind Surface { get; set; }
    /// <summary>Multiplies the transform's scale, so a scene can size a shape without scaling its children.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>
    /// An opaque upright slab standing from floor to ceiling, such as a wall: a renderer may leave out
    /// whatever such slabs wholly hide from the eye.
    /// </summary>
    public bool Occludes { get; set; }

    /// <summary>Inside the view of at least one live camera (and nearer than the end of the fog, when on) at the end of the last frame; false while not live.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Extent along each local axis in world units.</summary>
    public Vector3 WorldSize => Size * Transform.LossyScale;

    /// <summary>Radius of a sphere around the object's position that holds the whole shape.</summary>
    public float BoundingRadius => 0.5f * WorldSize.Length();

    // Bounds as of the transform's world version and size they were worked out for, and the
    // cameras' state (RenderWorld's count) that IsVisible was last worked out against.
    private int boundsVersion = -1;
    private Vector3 boundsSize;
    internal Vector3 BoundsCentre { get; private set; }
    internal float BoundsRadius { get; private set; }
    internal int VisibleFor { get; set; } = -1;

    /// <summary>Works the bounds out again if the object or a parent moved or the size changed; true when it did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool RefreshBounds()
    {
        if (Transform.WorldVersion == boundsVersion && Size == boundsSize) return false;
        Rebound();
        return true;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Rebound()
    {
        BoundsCentre = Transform.Position;
        // Reading the world scale refreshes the whole parent chain, so any later move bumps the version again.
        BoundsRadius = BoundingRadius;
        boundsVersion = Transform.WorldVersion;
        boundsSize = Size;
    }

    protected internal override void OnEnabled()
    {
        VisibleFor = -1;
        Object.RequireRuntime().Render.RendererList.Add(this);
    }

    protected internal override void OnDisabled()
    {
        Object.RequireRuntime().Render.RendererList.Remove(this);
        IsVisible = false;
        VisibleFor = -1;
    }
}
