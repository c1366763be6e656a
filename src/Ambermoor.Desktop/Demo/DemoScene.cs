/*
 * Assembles a test room from primitive shapes. Build first sets ambient light and fog on the
 * current runtime, which must therefore exist, then adds the camera, the room, the lamp, the ball
 * with its panel, and a spot light. Shape makes an object that is only drawn, and Block and Ball
 * add colliders on top of it. The ball's body is handed to DemoPanel so the button can kick it.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Demo;

/// <summary>A small lit room that shows the engine working while the game's own scenes are not there.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Colour Plaster = Colour.Rgb(150, 140, 124);
    private static readonly Colour Boards = Colour.Rgb(96, 70, 48);

    public static void Build()
    {
        var render = Runtime.Current.Render;
        render.Ambient = new Colour(0.08f, 0.08f, 0.1f);
        render.FogEnabled = true;
        render.FogStart = 6f;
        // The back wall's near face is 8.1 units from the camera (z -3.6 to 4.5), so it lies a
        // little way into the fog and far from its end.
        render.FogEnd = 16f;
        render.FogColour = Colour.Rgb(10, 10, 14);

        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new Vector3(0, 1.6f, -3.6f);
        eye.Transform.LookAt(new Vector3(0, 0.9f, 1f));
        eye.Add<Camera>(c => { c.FieldOfView = 62f; c.Background = Colour.Rgb(10, 10, 14); });
        eye.Add<AudioListener>();

        // Positions are centres and sizes full extents: the floor's top lies at -0.1 + 0.1 = 0 and
        // the ceiling's underside at 3.1 - 0.1 = 3.
        Block("Floor", new(0, -0.1f, 0), new(8, 0.2f, 9), Boards);
        Block("Ceiling", new(0, 3.1f, 0), new(8, 0.2f, 9), Plaster);
        Block("Back wall", new(0, 1.5f, 4.6f), new(8, 3.2f, 0.2f), Plaster);
        Block("Left wall", new(4.1f, 1.5f, 0), new(0.2f, 3.2f, 9), Plaster);
        Block("Right wall", new(-4.1f, 1.5f, 0), new(0.2f, 3.2f, 9), Plaster);
        Block("Desk", new(1.6f, 0.4f, 2.4f), new(1.8f, 0.8f, 0.9f), Colour.Rgb(120, 96, 78));
        Shape("Pedestal", PrimitiveShape.Cylinder, new(-1.6f, 0.45f, 2.2f), new(0.8f, 0.9f, 0.8f), Colour.Rgb(110, 110, 118));
        Shape("Figure", PrimitiveShape.Capsule, new(-1.6f, 1.55f, 2.2f), new(0.5f, 1.3f, 0.5f), Colour.Rgb(120, 40, 36));
        // Raised 0.01 above the floor's top, so the two surfaces do not flicker through each
        // other.
        Shape("Rug", PrimitiveShape.Plane, new(0, 0.01f, 0.8f), new(2.6f, 1f, 1.6f), Colour.Rgb(80, 28, 30));

        Lamp(new Vector3(0, 2.55f, 1.2f));
        DemoPanel.Build(Ball(new Vector3(0.4f, 2.2f, 0.8f)));
        var spot = new SceneObject("Desk spot");
        spot.Transform.Position = new Vector3(1.6f, 2.9f, 1.6f);
        spot.Transform.LookAt(new Vector3(1.4f, 0f, 1.2f));
        spot.Add<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Colour = Colour.Rgb(120, 190, 255);
            l.Intensity = 2.5f;
            l.Range = 6f;
            l.SpotAngle = 40f;
        });
    }

    private static void Lamp(Vector3 at)
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = at;
        lamp.Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(255, 196, 120);
            l.Intensity = 1.6f;
            l.Range = 7.5f;
        });
        lamp.Add<AudioSource>(a => { a.Clip = DemoSounds.Hum(); a.Loop = true; a.PlayOnEnable = true; a.Volume = 0.6f; });
        var bulb = new SceneObject("Bulb", lamp.Transform);
        bulb.Add<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Sphere;
            m.Size = new Vector3(0.18f);
            // Black under the lights, so the bulb's look comes from its emission; the light itself
            // sits on the parent object.
            m.Colour = Colour.Black;
            m.Emission = Colour.Rgb(255, 220, 160);
        });
        var cord = new SceneObject("Cord", lamp.Transform);
        // The cord is centred at 2.55 + 0.3 = 2.85 and spans 2.6 to 3.1, from inside the bulb up
        // into the ceiling.
        cord.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        cord.Add<MeshRenderer>(m => { m.Shape = PrimitiveShape.Cylinder; m.Size = new Vector3(0.02f, 0.5f, 0.02f); m.Colour = Colour.Black; });
    }

    private static RigidBody Ball(Vector3 at)
    {
        var ball = Shape("Ball", PrimitiveShape.Sphere, at, new Vector3(0.45f), Colour.Rgb(200, 170, 60));
        // Half of the drawn diameter of 0.45, so the ball touches the floor where it is seen to.
        ball.Add<SphereCollider>(s => s.Radius = 0.225f);
        ball.Add<Hopper>();
        return ball.Add<RigidBody>();
    }

    private static SceneObject Shape(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add<MeshRenderer>(m => { m.Shape = shape; m.Size = size; m.Colour = colour; });
        return obj;
    }

    /// <summary>A solid box: drawn and collided with.</summary>
    private static void Block(string name, Vector3 at, Vector3 size, Colour colour) =>
        Shape(name, PrimitiveShape.Box, at, size, colour).Add<BoxCollider>(b => b.Size = size);
}
