using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>Small constructors for the primitives the night scene is made of.</summary>
internal static class Shapes
{
    /// <summary>A visible primitive; its transform scale is its size.</summary>
    public static SceneObject Shape(Transform? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Colour colour,
        Vector3? euler = null, Colour? glow = null, SurfaceKind surface = SurfaceKind.Plain)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        if (euler is { } e) obj.Transform.LocalEuler = e;
        obj.Add<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Colour = colour;
            r.Emission = glow ?? Colour.Black;
            r.Surface = surface;
        });
        return obj;
    }

    /// <summary>A box that is drawn and, when solid, blocks movement and sight.</summary>
    public static SceneObject Block(Transform? parent, string name, Vector3 centre, Vector3 size, Colour colour, bool solid = true,
        SurfaceKind surface = SurfaceKind.Plain)
    {
        var obj = Shape(parent, name, PrimitiveShape.Box, centre, size, colour, surface: surface);
        if (solid) obj.Add<BoxCollider>();
        return obj;
    }

    /// <summary>An invisible trigger box at a world position (parents must not be rotated). It marks an area and never blocks a sight line.</summary>
    public static SceneObject Volume(Transform? parent, string name, string tag, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(name, parent) { Tag = tag };
        obj.Transform.Position = centre;
        obj.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.IgnoreRays = true;
            c.Size = size;
        });
        return obj;
    }
}
