using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The building's small life: figures that are gone once a camera looks, signs that stutter when
/// seen, stage props that creep while nobody watches, a poster that is never quite the same, and
/// the flash of the jumpscare. None of them blocks a walker or a sight line: they carry no
/// collider the walkers meet, and the few colliders they have are left out of ray queries.
/// </summary>
internal static class StrangeThingsBuilder
{
    private static readonly Colour Shadow = Colour.Rgb(14, 12, 12);
    private static readonly Colour EyeGlow = Colour.Rgb(200, 190, 150);
    private static readonly Colour Housing = Colour.Rgb(28, 30, 28);
    private const float StageTop = 0.6f;

    /// <summary>Height of the figures' senses and the cameras' gazes: above the rooms' camera volumes and every walker's head.</summary>
    private const float SenseHeight = 2.75f;

    public static void Build(IReadOnlyList<SceneObject> views, SceneObject jumpscareView)
    {
        var root = new SceneObject("Strange Things").Transform;
        Figure(root, views, FloorPlan.Kitchen, "Kitchen Figure", new Vector3(9.5f, 0f, -8.7f), 39f);
        Figure(root, views, FloorPlan.Theatre, "Stage Figure", new Vector3(3.0f, StageTop, 8.4f), 230f);
        var exitGreen = Colour.Rgb(40, 200, 90);
        Sign(root, "West Exit Sign", new Vector3(2.5f, 2.8f, -24.57f), new Vector3(0.55f, 0.2f, 0.05f), exitGreen, facing: 1f);
        Sign(root, "East Exit Sign", new Vector3(-2.5f, 2.8f, -24.57f), new Vector3(0.55f, 0.2f, 0.05f), exitGreen, facing: 1f);
        Sign(root, "Showtime Sign", new Vector3(0f, 2.75f, -0.16f), new Vector3(1.8f, 0.32f, 0.05f), Colour.Rgb(230, 40, 50), facing: -1f);
        StageProps(root);
        Poster(root);
        ScareFlash(jumpscareView);
    }

    /// <summary>
    /// A tall shadow with pale eyes, turned toward its room's camera, the small trigger that feels a
    /// camera, and that camera's gaze, which reaches it only once the switch's static has cleared.
    /// </summary>
    private static void Figure(Transform parent, IReadOnlyList<SceneObject> views, Room room, string name, Vector3 feet, float facing)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.Position = feet;
        holder.Transform.LocalEuler = new Vector3(0, facing, 0);
        var figure = new SceneObject("Figure", holder.Transform);
        var t = figure.Transform;
        Shapes.Shape(t, "Body", Capsule, new(0, 0.95f, 0), new(0.5f, 1.9f, 0.35f), Shadow);
        Shapes.Shape(t, "Head", Sphere, new(0, 1.95f, 0), new(0.34f), Shadow);
        Shapes.Shape(t, "Eye", Sphere, new(0.07f, 1.98f, 0.15f), new(0.04f), EyeGlow, glow: EyeGlow);
        Shapes.Shape(t, "Eye", Sphere, new(-0.07f, 1.98f, 0.15f), new(0.04f), EyeGlow, glow: EyeGlow);
        var senseAt = new Vector3(feet.X, SenseHeight, feet.Z);
        var sense = Shapes.Volume(parent, name + " Sense", SceneObject.Untagged, senseAt, new Vector3(0.6f, 0.24f, 0.6f));
        sense.Add<hide>(h => h.hidden = figure);

        int camera = Array.FindIndex(CameraLayout.Cameras, c => c.Room == room);
        var lens = CameraLayout.Cameras[camera].Position;
        var gaze = Shapes.Volume(views[camera].Transform, "Camera Gaze", Tags.Camera, lens, new Vector3(0.3f, 0.2f, 0.3f));
        gaze.Add<CameraGaze>(g =>
        {
            g.rest = lens;
            g.target = senseAt;
        });
    }

    /// <summary>A dark housing with a lit panel that switches itself off and on and stutters when a camera catches it.</summary>
    /// <param name="facing">+1 when the sign faces north (+Z), -1 when it faces south.</param>
    private static void Sign(Transform parent, string name, Vector3 centre, Vector3 size, Colour light, float facing)
    {
        var housing = Shapes.Shape(parent, name, Box, centre, size, Housing);
        var panel = Shapes.Shape(parent, name + " Light", Box, centre + new Vector3(0, 0, 0.03f * facing), size * new Vector3(0.86f, 0.7f, 0.6f), light.Scale(0.5f), glow: light);
        housing.Add<active>(a =>
        {
            a.activ = true;
            a.cur = panel;
        });
    }

    /// <summary>
    /// A stool, a drum and a toy ball on the stage that shift while no camera sees them. A rim along the
    /// stage's edge keeps them up there; it stands where the stage already blocks everyone.
    /// </summary>
    private static void StageProps(Transform parent)
    {
        var stage = new SceneObject("Stage Props", parent).Transform;
        Rim(stage, new Vector3(0, StageTop + 0.3f, 6.25f), new Vector3(12f, 0.6f, 0.1f));
        Rim(stage, new Vector3(-5.95f, StageTop + 0.3f, 7.6f), new Vector3(0.1f, 0.6f, 2.8f));
        Rim(stage, new Vector3(5.95f, StageTop + 0.3f, 7.6f), new Vector3(0.1f, 0.6f, 2.8f));
        Creeper(stage, "Stool", Cylinder, new Vector3(-2.2f, StageTop, 7.4f), new Vector3(0.45f, 0.6f, 0.45f), Colour.Rgb(110, 70, 40));
        Creeper(stage, "Drum", Cylinder, new Vector3(1.6f, StageTop, 7.9f), new Vector3(0.6f, 0.45f, 0.6f), Colour.Rgb(150, 36, 30));
        Creeper(stage, "Toy Ball", Sphere, new Vector3(0.2f, StageTop, 7.0f), new Vector3(0.35f), Colour.Rgb(200, 170, 40));
    }

    private static void Rim(Transform parent, Vector3 centre, Vector3 size)
    {
        var rim = new SceneObject("Stage Rim", parent);
        rim.Transform.Position = centre;
        rim.Add<BoxCollider>(c =>
        {
            c.Size = size;
            c.IgnoreRays = true;
        });
    }

    private static void Creeper(Transform parent, string name, PrimitiveShape shape, Vector3 feet, Vector3 size, Colour colour)
    {
        var prop = Shapes.Shape(parent, name, shape, feet + new Vector3(0, size.Y / 2f + 0.01f, 0), size, colour);
        prop.Add<BoxCollider>(c => c.IgnoreRays = true);
        prop.Add<RigidBody>(b =>
        {
            b.Mass = 25f;
            b.Drag = 3f;
        });
        prop.Add<randommove>();
    }

    /// <summary>A show poster by the left door, seen on the west hall camera; while that camera cannot see it, it may turn into another.</summary>
    private static void Poster(Transform parent)
    {
        var holder = new SceneObject("Show Poster", parent);
        holder.Transform.Position = new Vector3(4.1f, 1.6f, -24.87f);
        var paper = Colour.Rgb(196, 180, 140);
        var variants = new List<SceneObject>
        {
            Face(holder.Transform, "Smiling", paper, Colour.Rgb(40, 30, 26), eyeSize: 0.08f, mouthWidth: 0.32f),
            Face(holder.Transform, "Staring", paper, Colour.Rgb(150, 20, 16), eyeSize: 0.14f, mouthWidth: 0.1f),
            Face(holder.Transform, "Faded", Colour.Rgb(120, 112, 96), Colour.Rgb(100, 92, 80), eyeSize: 0.05f, mouthWidth: 0.0f),
        };
        for (int i = 1; i < variants.Count; i++) variants[i].SetActive(false);
        holder.Add<prefabchanger>(p => p.prefab = variants);
    }

    private static SceneObject Face(Transform parent, string name, Colour paper, Colour ink, float eyeSize, float mouthWidth)
    {
        var variant = new SceneObject(name, parent);
        var t = variant.Transform;
        // The poster hangs on the hall side of the office wall, facing north (+Z).
        Shapes.Shape(t, "Paper", Box, Vector3.Zero, new(0.7f, 0.95f, 0.02f), paper);
        Shapes.Shape(t, "Eye", Box, new(0.13f, 0.12f, 0.015f), new(eyeSize, eyeSize, 0.01f), ink);
        Shapes.Shape(t, "Eye", Box, new(-0.13f, 0.12f, 0.015f), new(eyeSize, eyeSize, 0.01f), ink);
        if (mouthWidth > 0f) Shapes.Shape(t, "Mouth", Box, new(0, -0.16f, 0.015f), new(mouthWidth, 0.05f, 0.01f), ink);
        return variant;
    }

    /// <summary>When the jumpscare view first opens, one hot flash of light bursts at the face and is gone in a blink (real time: the game is stopped then).</summary>
    private static void ScareFlash(SceneObject view)
    {
        var template = new SceneObject("Scare Flash", view.Transform, active: false);
        template.Transform.Position = CameraLayout.JumpscareEye + new Vector3(0, 0.3f, 0.4f);
        template.Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(255, 230, 210);
            l.Intensity = 5f;
            l.Range = 6f;
        });
        template.Add<Destroyer>(d =>
        {
            d.Life = 0.15f;
            d.IsUnscaledTimer = true;
        });
        new SceneObject("Scare Flash Maker", view.Transform).Add<initiate>(i => i.prefab = template);
    }
}
