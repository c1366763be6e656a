using System.Numerics;

namespace Ambermoor.Game.Autoplay;

/// <summary>
/// What the shown view's picture holds: performers and the wanderer inside its frame, not behind a
/// wall or a shut door, and near enough to come out of the fog; plus the close-up figures the view
/// shows at its lens. This is all an automatic guard may know of where they are.
/// </summary>
public sealed class GuardEyes
{
    /// <summary>The screen the guard looks at is 16:9.</summary>
    public const float Aspect = 16f / 9f;
    /// <summary>Points of a standing figure a glimpse of which gives it away: face, and both shoulders.</summary>
    private const float FaceHeight = 1.3f, ShoulderHeight = 1.0f, ShoulderWidth = 0.3f;
    /// <summary>How much of a blocker nearer than the face still lets the face be seen round it.</summary>
    private const float Slack = 0.4f;

    private static readonly BotModel[] Models = Enum.GetValues<BotModel>();
    private readonly List<Sighting> seen = new();
    // The lens of the view looked at last; views keep theirs for the whole night.
    private SceneObject? lensView;
    private Camera? lens;

    public IReadOnlyList<Sighting> Seen => seen;

    public void Look(ControlCam cc)
    {
        seen.Clear();
        if (cc.activCam < 0 || cc.activCam >= cc.cam.Count) return;
        var view = cc.cam[cc.activCam];
        if (view != lensView)
        {
            lensView = view;
            lens = view.GetComponentInChildren<Camera>();
        }
        if (lens is null || !view.ActiveInHierarchy) return;

        float reach = lens.FarClip;
        var render = Runtime.Current.Render;
        if (render.FogEnabled) reach = MathF.Min(reach, render.FogEnd);
        var frustum = lens.Frustum(Aspect);
        Vector3 eye = lens.Transform.Position;

        foreach (var performer in cc.enemy) See(performer, eye, frustum, reach);
        if (Scenes.FindOfType<Enemy>() is { } wanderer) See(wanderer.Object, eye, frustum, reach);
        if (view.GetComponent<CameraBehaviour>() is { } camera)
            foreach (var model in Models)
                if (camera.BotIsActive(model)) seen.Add(new Sighting(view, view.Transform.Position, CloseUp: true));
    }

    private void See(SceneObject figure, Vector3 eye, ViewFrustum frustum, float reach)
    {
        if (!figure.ActiveInHierarchy) return;
        Vector3 feet = figure.Transform.Position;
        var across = Vector3.Cross(Vector3.UnitY, feet - eye);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) * ShoulderWidth : Vector3.Zero;
        Vector3 shoulders = feet + Vector3.UnitY * ShoulderHeight;
        if (Visible(feet + Vector3.UnitY * FaceHeight) || Visible(shoulders + across) || Visible(shoulders - across))
            seen.Add(new Sighting(figure, feet, CloseUp: false));

        bool Visible(Vector3 point)
        {
            Vector3 line = point - eye;
            float distance = line.Length();
            if (distance > reach || !frustum.Intersects(point, 0f)) return false;
            return !Physics.Raycast(eye, line, distance, out var hit) || hit.Distance >= distance - Slack || IsPartOf(hit.Collider.Object, figure);
        }
    }

    private static bool IsPartOf(SceneObject o, SceneObject figure)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.Object == figure) return true;
        return false;
    }
}
