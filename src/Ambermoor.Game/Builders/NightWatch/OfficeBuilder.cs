using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

internal sealed record OfficeDoors(AnimationPlayer Left, AnimationPlayer Right);

/// <summary>
/// The office's two steel shutters: they drop from the lintel, block the doorway for walkers and
/// sight, and clank, from their own side of the desk. A striped bottom edge and a lamp over the doorway show a shut
/// one at a glance; a performer turned back by a shut one bangs on it.
/// </summary>
internal static class OfficeBuilder
{
    private const float ClosedY = FloorPlan.DoorwayHeight / 2f;
    private const float OpenY = ClosedY + FloorPlan.DoorwayHeight - 0.05f;
    private const float Slide = 0.45f;
    private static readonly Colour Shutter = Colour.Rgb(96, 100, 104);

    public static OfficeDoors Build(AudioClip? closeSound, AudioClip? openSound, AudioClip? bangSound)
    {
        var root = new SceneObject("Office Doors").Transform;
        // Facing the halls from the desk, the left door is on the left.
        return new OfficeDoors(
            Door(root, "Left Door", FloorPlan.LeftDoorway, -StepsHeard.DoorwayPan, closeSound, openSound, bangSound),
            Door(root, "Right Door", FloorPlan.RightDoorway, StepsHeard.DoorwayPan, closeSound, openSound, bangSound));
    }

    private static AnimationPlayer Door(Transform parent, string name, Area doorway, float pan, AudioClip? closeSound, AudioClip? openSound,
        AudioClip? bangSound)
    {
        var centre = doorway.Centre(0);
        var open = new Vector3(centre.X, OpenY, -25f);
        var closed = new Vector3(centre.X, ClosedY, -25f);
        var panel = Shapes.Block(parent, name, open, new Vector3(doorway.MaxX - doorway.MinX + 0.1f, FloorPlan.DoorwayHeight, 0.12f), Shutter,
            surface: SurfaceKind.Metal);
        // In the panel's own units: a band along its foot, proud of both faces.
        Shapes.Shape(panel.Transform, "Warning Stripes", PrimitiveShape.Box, new Vector3(0, -0.44f, 0), new Vector3(1f, 0.12f, 1.2f), Colour.White,
            surface: SurfaceKind.Hazard);
        // On the lintel's office face, above the doorway.
        var lamp = Shapes.Shape(parent, $"{name} Lamp", PrimitiveShape.Box, new Vector3(centre.X, FloorPlan.DoorwayHeight + 0.22f, doorway.MinZ - 0.02f),
            new Vector3(0.34f, 0.12f, 0.04f), Colour.Black).GetComponent<MeshRenderer>();
        var block = panel.Add<NavObstacle>(o => o.Enabled = false);
        // On the hall side of a shut door: the wanderer that walks into it turns away.
        var turnAway = Shapes.Volume(parent, $"{name} Turn Away", SceneObject.Untagged,
            new Vector3(centre.X, 1.2f, doorway.MaxZ + 0.3f), new Vector3(doorway.MaxX - doorway.MinX, 2.4f, 0.6f));
        turnAway.Name = ObjectNames.Room;
        turnAway.SetActive(false);
        var player = panel.Add<AnimationPlayer>(p =>
        {
            p.AddClip(new AnimationClip(ClipNames.CloseDoor, Key(0, open), Key(Slide, closed)));
            p.AddClip(new AnimationClip(ClipNames.OpenDoor, Key(0, closed), Key(Slide, open)));
        });
        var speaker = panel.Add<AudioSource>(a => a.Pan = pan);
        turnAway.Add<DoorKnock>(k =>
        {
            k.door = name;
            k.speaker = speaker;
            k.bang = bangSound;
        });
        panel.Add<DoorRig>(r =>
        {
            r.door = player;
            r.block = block;
            r.speaker = speaker;
            r.closeSound = closeSound;
            r.openSound = openSound;
            r.lamp = lamp;
            r.turnAway = turnAway;
        });
        return player;
    }

    private static AnimationKey Key(float time, Vector3 position) => new(time, position, Quaternion.Identity);
}
