using System.Numerics;

namespace Ambermoor.Game.Hud;

/// <summary>
/// Writes the sounds that decide a night along the bottom edge while they are heard: footsteps
/// with their side and distance (once they are loud enough to be heard over the office's hum),
/// a door banged on, breath on the watched camera, a performer setting out, static starting and the power failing. A line stays a moment after its sound so it can be read; the
/// newest is at the bottom. While the first night's list of controls or the office's state shows, the lines sit above them.
/// </summary>
public sealed class SoundCaptions : Behaviour, IFrameUpdate
{
    /// <summary>Seconds a line stays after its sound was last heard.</summary>
    private const float Linger = 2.5f;
    /// <summary>Metres from the nearer doorway within which steps are "near": the last stretch of a hall.</summary>
    private const float NearSteps = 6f;
    /// <summary>Metres a frame steps may move off without counting as going away.</summary>
    private const float Sway = 0.005f;
    /// <summary>Reference pixels between the lines and the controls list under them.</summary>
    private const float Gap = 6f;

    public ControlCam? cc;
    /// <summary>The lines, top first: each a backing with its text.</summary>
    public SceneObject[] rows = Array.Empty<SceneObject>();
    public UiRect? frame;
    /// <summary>What the lines keep clear above while it shows: the first night's list of controls, the office's state on camera views.</summary>
    public SceneObject[] under = Array.Empty<SceneObject>();

    private readonly List<(string Text, double Until)> shown = new();
    // Each footsteps source heard last frame, with its distance from the desk then: steps are told once they come nearer.
    private readonly List<(AudioSource Source, float Distance, int Frame)> steps = new(8);
    // The night being played; the attack's own state stands in for it while a performer is in.
    private int night = 1;
    // The frame's top and height as built (reference pixels above the bottom edge are negative).
    private float top, height;

    private UiText[] lines = Array.Empty<UiText>();
    // The footsteps' lines, by side, place and distance, written when the language changes.
    private readonly string[] stepLines = new string[8];
    private LanguageWatch language;

    protected override void OnCreated()
    {
        lines = rows.Select(r => r.GetComponentInChildren<UiText>(includeInactive: true)!).ToArray();
        if (frame is null) return;
        (top, height) = (frame.OffsetMin.Y, frame.OffsetMax.Y - frame.OffsetMin.Y);
    }

    public void FrameUpdate()
    {
        if (cc is null || frame is null) return;
        double now = Clock.RealTime;
        if (language.Changed()) WriteStepLines();
        if (cc.gameMode is > 0 and < ControlCam.AttackState) night = cc.gameMode;
        bool on = CaptionSettings.ShownOn(night);
        if (on)
        {
            var voices = Runtime.Current.Audio.Voices;
            for (int i = 0; i < voices.Count; i++)
                if (CaptionOf(voices[i]) is { } text) Note(text, now);
        }
        // By hand, not by a condition handed over, which would be made anew each frame.
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Until < now || !on) shown.RemoveAt(i);
        for (int i = 0; i < lines.Length; i++)
        {
            int at = shown.Count - lines.Length + i;
            bool used = at >= 0;
            if (rows[i].ActiveSelf != used) rows[i].SetActive(used);
            if (used && lines[i].Text != shown[at].Text) lines[i].Text = shown[at].Text;
        }
        Place();
    }

    private void Note(string text, double now)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Text != text) continue;
            shown.RemoveAt(i);
            break;
        }
        shown.Add((text, now + Linger));
    }

    private void Place()
    {
        float wanted = top;
        foreach (var below in under)
            if (below.ActiveInHierarchy && below.GetComponent<UiRect>() is { } rect) wanted = MathF.Min(wanted, rect.OffsetMin.Y - Gap - height);
        if (frame!.OffsetMin.Y == wanted) return;
        frame.OffsetMin = frame.OffsetMin with { Y = wanted };
        frame.OffsetMax = frame.OffsetMax with { Y = wanted + height };
    }

    private string? CaptionOf(AudioVoice voice)
    {
        var clip = voice.Clip;
        if (clip == GameSounds.Footsteps) return Coming(voice.Source) && voice.Volume >= StepsHeard.Captioned ? Steps(voice.Source.Transform.Position) : null;
        if (clip == GameSounds.DoorBang) return Texts.Get(OnTheLeft(voice.Source.Transform.Position) ? "caption.bang_left" : "caption.bang_right");
        if (clip == GameSounds.ScaryBreath) return Texts.Get("caption.breath");
        if (clip == GameSounds.PerformerWakes) return Texts.Get("caption.sets_out");
        if (clip == GameSounds.WhiteNoiseLoop) return Texts.Get("caption.static");
        if (clip == GameSounds.LightsDying) return Texts.Get("caption.power");
        return null;
    }

    /// <summary>
    /// Whether steps are not going away from the desk since the frame before: a performer pacing off down a hall is
    /// left to the ear, one that comes (or stands its ground) is told. Steps first heard this frame wait a frame.
    /// </summary>
    private bool Coming(AudioSource source)
    {
        int frame = Clock.FrameCount;
        float distance = StepsHeard.FromDesk(source.Transform.Position);
        for (int i = 0; i < steps.Count; i++)
        {
            var (known, before, seen) = steps[i];
            if (known != source) continue;
            steps[i] = (source, distance, frame);
            // A small step back is no retreat: a walker sways as it turns.
            return seen == frame - 1 && distance <= before + Sway;
        }
        steps.Add((source, distance, frame));
        return false;
    }

    /// <summary>"Footsteps, left hall, near": the side by the doorway nearer the steps, near or far by how close to it.</summary>
    private string Steps(Vector3 at)
    {
        float left = StepsHeard.ToDoorway(at, FloorPlan.LeftDoorway), right = StepsHeard.ToDoorway(at, FloorPlan.RightDoorway);
        return stepLines[StepLine(left <= right, Inside(FloorPlan.Office.Area, at), MathF.Min(left, right) <= NearSteps)];
    }

    private static bool OnTheLeft(Vector3 at) => StepsHeard.ToDoorway(at, FloorPlan.LeftDoorway) <= StepsHeard.ToDoorway(at, FloorPlan.RightDoorway);

    private static int StepLine(bool left, bool office, bool near) => (left ? 4 : 0) + (office ? 2 : 0) + (near ? 1 : 0);

    private void WriteStepLines()
    {
        foreach (bool left in new[] { false, true })
            foreach (bool office in new[] { false, true })
                foreach (bool near in new[] { false, true })
                    stepLines[StepLine(left, office, near)] = Texts.Format("caption.footsteps",
                        Texts.Get(left ? "caption.left" : "caption.right"), Texts.Get(office ? "caption.office" : "caption.hall"),
                        Texts.Get(near ? "caption.near" : "caption.far"));
    }

    private static bool Inside(Area area, Vector3 at) => at.X >= area.MinX && at.X <= area.MaxX && at.Z >= area.MinZ && at.Z <= area.MaxZ;
}
