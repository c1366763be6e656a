using System.Globalization;

namespace Ambermoor.Game.Hud;

/// <summary>
/// SEE WHAT HAPPENED on the lose screen. From the frame the night was lost, the run is played again
/// from its recording, without a window and on a thread of its own, up to <see cref="Seconds"/>
/// seconds before that frame; the button shows those seconds at the game's speed, the recording's
/// own inputs and all, from the view where the end came from, until they are over or skipped, and
/// the lose screen comes back. Every other canvas of the night stays hidden meanwhile.
/// </summary>
public sealed class LookBack : Behaviour, IFrameUpdate
{
    /// <summary>How much of the night before the loss is shown.</summary>
    public const int Seconds = 8;

    /// <summary>Frames of those seconds, at the engine's 60 a second.</summary>
    public const int Frames = Seconds * Recording.CheckEvery;

    public ControlCam? cc;
    /// <summary>The lose screen's SEE WHAT HAPPENED button.</summary>
    public SceneObject? offer;
    /// <summary>The REPLAY mark and the way out, shown over the picture while the look back runs.</summary>
    public SceneObject? screen;
    public UiButton? skip;
    /// <summary>The night's clock as it stood in the frame shown.</summary>
    public UiText? clock;

    private Task<Rerun>? catchingUp;
    // The run's shadow the look back came from, when it did.
    private RunShadow? shadow;
    private int lostAt;
    private Rerun? shown;
    private ControlCam? shownNight;
    private LookBackView view;
    private readonly List<UiCanvas> hidden = new();

    /// <summary>True while the last seconds are on screen.</summary>
    public bool Showing => shown is not null;

    /// <summary>The run played again, once it stands where the look back starts (null until then).</summary>
    public Rerun? Ready => catchingUp is { IsCompletedSuccessfully: true } ? catchingUp.Result : null;

    /// <summary>The run being played up to where the look back starts, from the loss on.</summary>
    internal Task<Rerun>? CatchingUp => catchingUp;

    /// <summary>The run as recorded so far, or the recording a replay plays (so a run that watched its look back replays the same).</summary>
    private static Recording? Source => Runtime.Current.Recorder?.Recording ?? Runtime.Current.Replay?.Recording;

    private static bool Possible => Source is not null && Runtime.Current.Services.Get<RerunSetup>() is not null;

    public void FrameUpdate()
    {
        if (shown is not null)
        {
            ShowNext(shown);
            return;
        }
        var loss = cc?.Loss;
        offer?.SetActive(loss is not null && Possible);
        // The recording holds the lost frame once that frame is over.
        if (catchingUp is null && loss is { } lost && Possible && Source!.Frames >= lost.Frame) CatchUp(lost.Frame);
    }

    /// <summary>
    /// The run's shadow, which has followed it a few seconds behind, plays on to the look back's start
    /// when there is one; otherwise (a replay, a second viewing) the run is played again from its start.
    /// </summary>
    private void CatchUp(int frame, bool again = false)
    {
        lostAt = frame;
        var rt = Runtime.Current;
        int start = Math.Max(0, frame - Frames);
        Task<Rerun>? standing = null;
        shadow = again || rt.Recorder is null ? null : rt.Services.Get<RunShadows>()?.Take(start, frame, out standing);
        catchingUp = standing ?? Rerun.Start(Source!.Until(frame), NightStateProbe.Instance, rt.Services.Get<RerunSetup>()!.Prepare, start);
    }

    /// <summary>SEE WHAT HAPPENED: waits for the run played again if it is not there yet, and shows its last seconds.</summary>
    public void Watch()
    {
        if (shown is not null || catchingUp is null || cc?.Loss is not { } loss) return;
        Rerun rerun;
        try
        {
            rerun = catchingUp.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            Log.Error($"The night could not be played again: {ex.GetType().Name}: {ex.Message}");
            Notices.Say("seeback.failed");
            return;
        }
        catchingUp = null;
        if (rerun.Difference is { } difference || rerun.Runtime.Objects.FindOfType<ControlCam>() is not { } night)
        {
            Log.Warning(rerun.Difference ?? "The night played again has no night in it.");
            Notices.Say("seeback.failed");
            return;
        }
        string how = shadow is { } s ? $"the run's shadow, which had {s.BehindWhenAsked} frames to go" : "the run's start";
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Played the night again to {Seconds} s before it was lost (frame {rerun.Frame}) from {how}, in {rerun.CatchUp.TotalMilliseconds:F0} ms."));
        shown = rerun;
        shownNight = night;
        view = new LookBackView(loss);
        HideTheNight();
        screen?.SetActive(true);
        if (Runtime.Current.Ui.Focus.KeysLead) Runtime.Current.Ui.Focus.Focus(skip);
        Show(rerun, night);
    }

    /// <summary>SKIP, or the seconds are over: back to the lose screen, with a fresh run to watch again.</summary>
    public void Stop()
    {
        if (shown is null) return;
        if (shown.Difference is { } difference) Log.Warning(difference);
        shown = null;
        shownNight = null;
        Runtime.Current.Render.ShowInstead(null);
        screen?.SetActive(false);
        foreach (var canvas in hidden) canvas.Enabled = true;
        hidden.Clear();
        if (Runtime.Current.Ui.Focus.KeysLead) Runtime.Current.Ui.Focus.Focus(null);
        CatchUp(lostAt, again: true);
    }

    private void ShowNext(Rerun rerun)
    {
        if (rerun.Finished)
        {
            Stop();
            return;
        }
        rerun.Step();
        Show(rerun, shownNight!);
    }

    private void Show(Rerun rerun, ControlCam night)
    {
        int index = view.Choose(night, rerun.Frame);
        Runtime.Current.Render.ShowInstead(night.cam[index].GetComponentInChildren<Camera>(includeInactive: true));
        if (clock is not null) clock.Text = NightClock.Format(night.timer);
    }

    // The night's own interface would speak of the player's present, not of the seconds shown.
    private void HideTheNight()
    {
        var own = GetComponent<UiCanvas>();
        foreach (var canvas in Runtime.Current.Objects.FindAllOfType<UiCanvas>())
        {
            if (canvas == own || !canvas.Enabled || canvas.Layer >= OverlayLayer.Notice) continue;
            canvas.Enabled = false;
            hidden.Add(canvas);
        }
    }
}
