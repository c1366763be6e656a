using System.Numerics;

namespace Ambermoor.Bench;

/// <summary>Puts the night's own performers where a view should show them, their rules switched off so they stay there.</summary>
internal static class Cast
{
    public static readonly Vector3 LeftDoorway = new(2.5f, 1f, -24.3f);
    public static readonly Vector3 RightDoorway = new(-2.5f, 1f, -24.3f);
    public static readonly Vector3 HallStart = new(3f, 1f, -14f);
    private const float HallEnd = -22f, WalkSpeed = 1.8f;

    /// <summary>Where the performer stood when the night was built: its place on the stage.</summary>
    public static Vector3 OnStage(SceneObject performer) => performer.Transform.Position with { Z = 5.6f };

    public static void Hold(SceneObject performer, Vector3 at)
    {
        performer.SetActive(true);
        foreach (var b in performer.GetComponents<Behaviour>())
            if (b is not PerformerPose) b.Enabled = false;
        if (performer.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        performer.Transform.Position = at;
        performer.Transform.LookAt(at - Vector3.UnitZ);
    }

    public static void HideAll(ControlCam cc)
    {
        foreach (var p in cc.enemy) p.SetActive(false);
    }

    /// <summary>A step of a walk down the hall toward the office, back to the top at its end.</summary>
    public static void Walk(SceneObject performer)
    {
        var p = performer.Transform.Position;
        p.Z -= WalkSpeed / 60f;
        performer.Transform.Position = p.Z < HallEnd ? HallStart : p;
    }
}
