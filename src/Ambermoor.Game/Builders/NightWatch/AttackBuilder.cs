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

    /// <summary>
    /// The wanderer's pace, times the night's number (1.7 m/s on night 1, 8.5 on night 5): on the late
    /// nights it finds an open door in the seconds a guard spends on a far camera.
    /// </summary>
    private const float WandererPace = 1.7f;

    /// <summary>How far in front of the first camera's lens the wanderer rises when it strikes.</summary>
    private const float StrikeDistance = 1.7f;
    /// <summary>Its height there: its head level with the lens, looking in.</summary>
    private const float StrikeHeight = 1.5f;

    /// <summary>Builds the attack; returns the wanderer's kill light, which hides the guard's screens when it comes on.</summary>
    public static SceneObject Build(ControlCam cc, SceneObject jumpscareView, AudioClip? scream, AudioClip? footsteps)
    {
        OfficeTrigger(cc);
        Jumpscare(cc, jumpscareView, scream);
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

    private static void Jumpscare(ControlCam cc, SceneObject view, AudioClip? scream)
    {
        var t = view.Transform;
        var face = CameraLayout.JumpscareEye + new Vector3(0, -0.05f, 0.95f);
        // Shapes take places in their parent's space: the view hangs at the eye.
        var backdrop = Shapes.Shape(t, "Backdrop", PrimitiveShape.Box, face - CameraLayout.JumpscareEye + new Vector3(0, 0, 1.6f), new Vector3(6, 4, 0.1f), Colour.Rgb(8, 4, 4));
        var light = new SceneObject("Scare Light", t);
        light.Transform.Position = CameraLayout.JumpscareEye + new Vector3(0.4f, 0.6f, 0.2f);
        var scareLight = light.Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(255, 90, 70);
            l.Intensity = 2.2f;
            l.Range = 5f;
        });

        SceneObject Head(BotModel model)
        {
            var head = AnimatronicLooks.BuildHead(t, model, $"{model} Head");
            head.Transform.Position = face;
            head.Transform.LocalScale = new Vector3(1.5f);
            head.Transform.LookAt(CameraLayout.JumpscareEye);
            head.SetActive(false);
            return head;
        }

        var bear = Head(BotModel.Bear);
        var hare = Head(BotModel.Hare);
        var chiken = Head(BotModel.Chiken);
        var foxy = Head(BotModel.Foxy);
        var (blackout, lamp, doorway) = Blackout(t);
        view.Add<JumpscareMoment>(m =>
        {
            m.cc = cc;
            m.blackout = blackout;
            m.lamp = lamp;
            m.backdrop = backdrop;
            m.scareLight = scareLight;
            m.look = view.GetComponentInChildren<ViewLook>(includeInactive: true);
            m.doorwaySpot = doorway;
            m.speaker = view.Add<AudioSource>();
            m.lightsDying = GameSounds.LightsDying;
            m.lunge = scream;
        });
        view.Add<screamer>(s =>
        {
            s.BearHead = bear;
            s.HareHead = hare;
            s.ChickenHead = chiken;
            s.FoxyHead = foxy;
        });
    }

    /// <summary>
    /// The office as the power dies, seen from the desk: a wall with the left doorway in it, a hall
    /// beyond with the faintest glow, and the office lamp. Returns it (hidden), the lamp, and where
    /// the bear stands in the doorway.
    /// </summary>
    private static (SceneObject Set, Light Lamp, Vector3 Doorway) Blackout(Transform view)
    {
        var eye = CameraLayout.JumpscareEye;
        var set = new SceneObject("Blackout", view, active: false);
        var s = set.Transform;
        // At the world's origin, so the places below are where they are.
        s.Position = Vector3.Zero;
        float floor = eye.Y - 1.4f, wall = eye.Z + 3.6f;
        // Facing +Z, +X is on the guard's left: the doorway a little left of the middle.
        const float doorFrom = 0.35f, doorTo = 1.75f, doorTop = 2.4f;
        var walls = Colour.Rgb(124, 110, 84);
        Shapes.Shape(s, "Floor", PrimitiveShape.Box, new(0, floor - 0.05f, eye.Z + 2.5f), new(10, 0.1f, 7), Colour.Rgb(70, 54, 40));
        Shapes.Shape(s, "Wall", PrimitiveShape.Box, new((doorTo + 5) / 2, floor + 1.7f, wall), new(5 - doorTo, 3.4f, 0.2f), walls);
        Shapes.Shape(s, "Wall", PrimitiveShape.Box, new((doorFrom - 5) / 2, floor + 1.7f, wall), new(5 + doorFrom, 3.4f, 0.2f), walls);
        Shapes.Shape(s, "Lintel", PrimitiveShape.Box, new((doorFrom + doorTo) / 2, floor + (doorTop + 3.4f) / 2, wall), new(doorTo - doorFrom, 3.4f - doorTop, 0.2f), walls);
        // The hall behind the doorway, barely there: the bear stands out against it.
        var hall = Colour.Rgb(16, 18, 24);
        Shapes.Shape(s, "Hall", PrimitiveShape.Box, new((doorFrom + doorTo) / 2, floor + doorTop / 2, wall + 2.6f), new(doorTo - doorFrom + 0.6f, doorTop, 0.1f), hall, glow: hall);
        var lamp = new SceneObject("Office Lamp", s).Add<Light>(l =>
        {
            l.Colour = Colour.Rgb(255, 228, 180);
            l.Intensity = 1.4f;
            l.Range = 7f;
        });
        lamp.Transform.Position = new Vector3(0, floor + 2.9f, eye.Z + 1.8f);
        return (set, lamp, new Vector3((doorFrom + doorTo) / 2, floor + 1.5f, wall + 0.2f));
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
            e.speedMove = WandererPace;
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
    /// The doorways themselves are open to the desk's view: the wanderer that comes into sight there
    /// holds still while the guard looks at it, as anything watched does.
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
        }
    }
}
