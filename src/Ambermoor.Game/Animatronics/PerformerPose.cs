using System.Numerics;

namespace Ambermoor.Game.Animatronics;

/// <summary>How a figure holds itself.</summary>
public enum Stance
{
    /// <summary>By where it is: slumped on the stage, standing in the building, leaning into an office doorway.</summary>
    ByPlace,
    Slump,
    Stand,
    Lean,
    /// <summary>The head in the guard's face, jaw working; runs on real time, so it keeps moving over a stopped night.</summary>
    Scream,
}

/// <summary>
/// Puts a jointed figure in its stance, walks it with a gait while it moves (read from how far it went
/// since the last frame) and turns its head now and then. Looks only: nothing of the rules reads it.
/// </summary>
public sealed class PerformerPose : Behaviour, IFrameUpdate
{
    /// <summary>The figure's joints by <see cref="Bone"/>; any may be missing (a lone head has no legs).</summary>
    public Transform?[] joints = Array.Empty<Transform?>();
    public Stance stance = Stance.ByPlace;
    /// <summary>Metres walked in one whole gait cycle (two steps).</summary>
    public float stride = 1.3f;
    /// <summary>Sets this figure's head turns and jaw apart from the others'.</summary>
    public float seed;

    /// <summary>Above this (metres a second) a figure walks; the gait fades in and out around it.</summary>
    private const float WalkingSpeed = 0.25f;
    /// <summary>How quickly limbs follow a new stance (per second): a slow settle, like a machine.</summary>
    private const float Settle = 5f;
    /// <summary>The last stretch of a hall before an office doorway, where a figure leans in.</summary>
    private const float DoorwayReach = 1.8f;

    private static readonly int Bones = Enum.GetValues<Bone>().Length;
    // Made with the figure, so a performer let out in the night makes nothing.
    private readonly Vector3[] now = new Vector3[Bones];
    private Vector3 restPelvis;
    private Vector3 lastPosition;
    private float phase, walk, drop, time;
    private bool started;

    /// <summary>The stance it is in now.</summary>
    public Stance Current { get; private set; } = Stance.Stand;

    protected override void SetUp()
    {
        if (joints.Length > (int)Bone.Pelvis && joints[(int)Bone.Pelvis] is { } pelvis) restPelvis = pelvis.LocalPosition;
        lastPosition = Transform.Position;
        time = seed * 7.3f;
    }

    public void FrameUpdate()
    {
        if (joints.Length < Bones) return;
        float dt = stance == Stance.Scream ? Clock.RealDelta : Clock.Delta;
        var position = Transform.Position;
        if (dt <= 0f) return;
        time += dt;
        float speed = started ? new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length() / dt : 0f;
        lastPosition = position;
        Current = stance == Stance.ByPlace ? StanceAt(position) : stance;
        bool walking = speed > WalkingSpeed && Current != Stance.Scream;
        walk = Approach(walk, walking ? 1f : 0f, dt * 4f);
        phase = (phase + speed * dt / stride * MathF.Tau) % MathF.Tau;
        // A figure met for the first time is already in its stance, not settling into it.
        float follow = started ? 1f - MathF.Exp(-Settle * dt) : 1f;
        started = true;

        drop += ((Current == Stance.Slump ? -0.12f : 0f) - drop) * follow;
        for (int b = 0; b < Bones; b++)
        {
            // The stance is settled into; the gait and glances are smooth already and come on top.
            now[b] += (Angles((Bone)b, Current) - now[b]) * follow;
            if (joints[b] is { } joint) joint.LocalRotation = EulerMath.FromEuler(now[b] + Gait((Bone)b) * walk + Glance((Bone)b));
        }
        if (joints[(int)Bone.Pelvis] is { } pelvis)
            pelvis.LocalPosition = restPelvis + new Vector3(0f, drop + walk * 0.035f * MathF.Abs(MathF.Cos(phase)), 0f);
    }

    /// <summary>Slumped on the stage while it stands there, leaning in at the end of a hall, else standing.</summary>
    public static Stance StanceAt(Vector3 p)
    {
        if (FloorPlan.Theatre.Area.Holds(p)) return Stance.Slump;
        return AtHallEnd(FloorPlan.WestHall.Area, p) || AtHallEnd(FloorPlan.EastHall.Area, p) ? Stance.Lean : Stance.Stand;
    }

    private static bool AtHallEnd(Area hall, Vector3 p) => hall.Holds(p) && p.Z < hall.MinZ + DoorwayReach;

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);

    // Degrees about X (positive bends forward or down: a limb hanging from its joint swings back),
    // Y (turns left) and Z (a left limb swings out).
    private static Vector3 Angles(Bone bone, Stance stance) => stance switch
    {
        Stance.Slump => bone switch
        {
            Bone.Torso => new(38, 0, 10),
            Bone.Head => new(42, 18, 22),
            Bone.Jaw => new(20, 0, 0),
            Bone.LeftUpperArm => new(-30, 0, 5),
            Bone.RightUpperArm => new(-34, 0, -2),
            Bone.LeftForearm or Bone.RightForearm => new(-6, 0, 0),
            Bone.LeftThigh => new(-20, 0, 5),
            Bone.RightThigh => new(-16, 0, -5),
            Bone.LeftShin or Bone.RightShin => new(28, 0, 0),
            Bone.Tail => new(30, 0, 0),
            _ => Vector3.Zero,
        },
        Stance.Lean => bone switch
        {
            Bone.Torso => new(26, 0, -12),
            Bone.Head => new(-10, 0, -18),
            Bone.Jaw => new(26, 0, 0),
            // A hand on the door frame at shoulder height, pulling the body in.
            Bone.LeftUpperArm => new(-80, 0, 50),
            Bone.LeftForearm => new(-40, 0, 0),
            Bone.RightUpperArm => new(-62, 0, -12),
            Bone.RightForearm => new(-28, 0, 0),
            Bone.LeftThigh => new(-24, 0, 0),
            Bone.LeftShin => new(22, 0, 0),
            Bone.RightThigh => new(10, 0, 0),
            Bone.RightShin => new(12, 0, 0),
            Bone.Tail => new(-20, 0, 0),
            _ => Vector3.Zero,
        },
        Stance.Scream => bone switch
        {
            Bone.Jaw => new(38, 0, 0),
            Bone.Head => new(6, 0, 0),
            _ => Vector3.Zero,
        },
        _ => bone switch
        {
            Bone.Torso => new(5, 0, 0),
            Bone.Head => new(10, 0, 0),
            Bone.Jaw => new(5, 0, 0),
            Bone.LeftUpperArm => new(-6, 0, 7),
            Bone.RightUpperArm => new(-6, 0, -7),
            Bone.LeftForearm or Bone.RightForearm => new(-16, 0, 0),
            Bone.Tail => new(10, 0, 0),
            _ => Vector3.Zero,
        },
    };

    // A stiff, heavy walk: legs swing, knees bend through the swing, arms swing against them.
    private Vector3 Gait(Bone bone)
    {
        float s = MathF.Sin(phase);
        return bone switch
        {
            Bone.LeftThigh => new(-26 * s, 0, 0),
            Bone.RightThigh => new(26 * s, 0, 0),
            Bone.LeftShin => new(8 + 30 * MathF.Max(0f, MathF.Sin(phase + 1.2f)), 0, 0),
            Bone.RightShin => new(8 + 30 * MathF.Max(0f, MathF.Sin(phase + MathF.PI + 1.2f)), 0, 0),
            Bone.LeftUpperArm => new(18 * s, 0, 0),
            Bone.RightUpperArm => new(-18 * s, 0, 0),
            Bone.Torso => new(6, 6 * s, 0),
            Bone.Tail => new(0, 14 * s, 0),
            _ => Vector3.Zero,
        };
    }

    // Now and then the head turns to look round, and the jaw works; a screaming jaw chatters.
    private Vector3 Glance(Bone bone)
    {
        switch (bone)
        {
            case Bone.Head when Current == Stance.Stand:
                return new(0, 38f * MathF.Sin(time * 0.41f) * MathF.Max(0f, MathF.Sin(time * 0.17f + 1f)), 0);
            // In a doorway it stares at the desk, but for a slow tilt.
            case Bone.Head when Current == Stance.Lean:
                return new(0, 10f * MathF.Sin(time * 0.3f), 6f * MathF.Sin(time * 0.53f));
            case Bone.Jaw when Current == Stance.Scream:
                return new(9f * MathF.Sin(time * 40f), 0, 0);
            case Bone.Jaw:
                return new(10f * MathF.Max(0f, MathF.Sin(time * 0.9f)) * MathF.Max(0f, MathF.Sin(time * 0.23f)), 0, 0);
            default:
                return Vector3.Zero;
        }
    }
}
