using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>How a night is lost: the office trigger, the jumpscare heads, and the wandering attacker with its volumes.</summary>
internal static class AttackBuilder
{
    private const float StripWidth = 0.3f;
    /// <summary>The head fills the picture, open jaw and all.</summary>
    private const float HeadScale = 1.25f;
    private static readonly Room[] WatchedRooms =
        { FloorPlan.Dining, FloorPlan.Kitchen, FloorPlan.Workshop, FloorPlan.WestHall, FloorPlan.EastHall };

    /// <summary>How far in front of the first camera's lens the wanderer rises when it strikes.</summary>
    private const float StrikeDistance = 1.7f;
    /// <summary>Its height there: its head level with the lens, looking in.</summary>
    private const float StrikeHeight = 1.5f;

    /// <summary>Builds the attack; returns the wanderer's kill light, which hides the guard's screens when it comes on.</summary>
    public static SceneObject Build(ControlCam cc, SceneObject jumpscareView, AudioClip? scream, AudioClip? footsteps)
    {
        OfficeTrigger(cc);
        Jumpscare(jumpscareView);
        var killLight = Wanderer(cc, scream, footsteps);
        WandererVolumes();
        return killLight;
    }

    private static void OfficeTrigger(ControlCam cc)
    {
        var inside = new Area(-4.8f, 4.8f, -30.8f, -25.6f);
        var trigger = Shapes.Volume(null, "Office Trigger", SceneObject.Untagged, inside.Centre(1.2f), inside.Size(2.4f));
        trigger.Add<lose>(l => l.cc = cc);
    }

    private static void Jumpscare(SceneObject view)
    {
        var t = view.Transform;
        var face = CameraLayout.JumpscareEye + new Vector3(0, -0.05f, 0.95f);
        // Placed in the world: the view's holder already stands at the eye.
        var backdrop = Shapes.Shape(t, "Backdrop", PrimitiveShape.Box, Vector3.Zero, new Vector3(6, 4, 0.1f), Colour.Rgb(8, 4, 4));
        backdrop.Transform.Position = face + new Vector3(0, 0, 1.6f);
        var light = new SceneObject("Scare Light", t);
        light.Transform.Position = CameraLayout.JumpscareEye + new Vector3(0.4f, 0.6f, 0.2f);
        light.Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(255, 90, 70);
            l.Intensity = 2.2f;
            l.Range = 5f;
        });

        SceneObject Head(BotModel model)
        {
            var head = AnimatronicLooks.BuildHead(t, model, $"{model} Head");
            head.Transform.Position = face;
            head.Transform.LocalScale = new Vector3(HeadScale);
            head.Transform.LookAt(CameraLayout.JumpscareEye);
            head.SetActive(false);
            return head;
        }

        var bear = Head(BotModel.Bear);
        var hare = Head(BotModel.Hare);
        var chiken = Head(BotModel.Chiken);
        var foxy = Head(BotModel.Foxy);
        view.Add<JumpscareMoment>();
        view.Add<screamer>(s =>
        {
            s.BearHead = bear;
            s.HareHead = hare;
            s.ChickenHead = chiken;
            s.FoxyHead = foxy;
        });
    }

    private static SceneObject Wanderer(ControlCam cc, AudioClip? scream, AudioClip? footsteps)
    {
        // It wakes in the middle of the east hall facing the dining hall: near the office, but it
        // never reaches a doorway in the first moments of a night.
        var start = new Vector3(-3f, 1.0f, -18f);
        var body = new SceneObject("Wanderer");
        body.Transform.Position = start;
        body.Transform.LookAt(start + Vector3.UnitZ);
        AnimatronicLooks.BuildWanderer(body.Transform, "Look");
        body.Add<CharacterController>(c =>
        {
            c.Radius = 0.32f;
            c.Height = 1.9f;
        });
        body.Add<AudioSource>(a =>
        {
            a.Clip = footsteps;
            a.Loop = true;
            a.PlayOnEnable = true;
            a.Volume = 0f;
        });
        var (strikeAt, strikeAngles, lightAt) = StrikeSpot();
        body.Add<Enemy>(e =>
        {
            e.controlCam = cc;
            e.scream = scream;
            e.speedMove = 1.2f;
            // Its first step is not taken for a push off its way, which would turn it at random.
            e.distanceP = Vector3.Distance(start, CameraLayout.Cameras[0].Position);
            e.attackPosition = strikeAt;
            e.attackAngles = strikeAngles;
        });
        var killLight = new SceneObject("Wanderer Kill Light", active: false);
        killLight.Transform.Position = lightAt;
        killLight.Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(235, 225, 255);
            l.Intensity = 2.4f;
            l.Range = 3.5f;
        });
        body.Add<WandererKill>(k => { k.cc = cc; k.killLight = killLight; });
        return killLight;
    }

    /// <summary>Right in front of the first camera, facing its lens, and a cold light between them.</summary>
    private static (Vector3 At, Vector3 Angles, Vector3 Light) StrikeSpot()
    {
        var camera = CameraLayout.Cameras[0];
        var ahead = camera.LookAt - camera.Position;
        var flat = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
        var at = new Vector3(camera.Position.X, StrikeHeight, camera.Position.Z) + flat * StrikeDistance;
        var angles = EulerMath.ToEuler(EulerMath.LookRotation(-flat));
        var light = camera.Position + flat * (StrikeDistance * 0.45f) + new Vector3(0, -0.5f, 0);
        return (at, angles, light);
    }

    /// <summary>
    /// The volumes the wanderer reacts to: each watched room by the number of its camera view, a
    /// strip along every wall that turns it away, and the game-over line just inside each office doorway.
    /// </summary>
    private static void WandererVolumes()
    {
        var root = new SceneObject("Wanderer Volumes").Transform;
        for (int i = 0; i < WatchedRooms.Length; i++)
        {
            var a = WatchedRooms[i].Area;
            Shapes.Volume(root, $"room{i + 1}", SceneObject.Untagged, a.Centre(1.2f), a.Size(2.4f));
        }
        // Strips follow the walls themselves, so doorways stay open for the wanderer to pass.
        foreach (var run in FloorPlan.Walls)
        {
            bool alongX = run.Z0 == run.Z1;
            var strip = alongX
                ? new Area(MathF.Min(run.X0, run.X1), MathF.Max(run.X0, run.X1), run.Z0 - StripWidth, run.Z0 + StripWidth)
                : new Area(run.X0 - StripWidth, run.X0 + StripWidth, MathF.Min(run.Z0, run.Z1), MathF.Max(run.Z0, run.Z1));
            Shapes.Volume(root, ObjectNames.Room, SceneObject.Untagged, strip.Centre(1.2f), strip.Size(2.4f));
        }
        foreach (var doorway in new[] { FloorPlan.LeftDoorway, FloorPlan.RightDoorway })
        {
            var line = new Area(doorway.MinX, doorway.MaxX, -26.3f, -25.5f);
            Shapes.Volume(root, ObjectNames.GameOver, SceneObject.Untagged, line.Centre(1.2f), line.Size(2.4f));
            // The unlit doorway: from the hall end the wanderer is out of the desk's sight, so only
            // a shut door or the hall's camera stops it, not a stare from the office.
            var dark = Shapes.Volume(root, "Doorway Shadow", SceneObject.Untagged, doorway.Centre(1.2f), doorway.Size(2.4f));
            dark.GetComponent<BoxCollider>()!.IgnoreRays = false;
        }
    }
}
