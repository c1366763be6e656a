using System.Globalization;

namespace Ambermoor.Engine.Replay;

/// <summary>
/// Plays a recording back into a runtime made with its seed and stored keys: before each frame it
/// hands in that frame's inputs, after it compares the checksums, and at the first one that differs
/// it says at which frame and in which part, and stops.
/// </summary>
public sealed class ReplayFeed
{
    private readonly Runtime runtime;
    private readonly Recording recording;
    private readonly IStateProbe probe;
    private readonly Queue<string> pointerClicks = new();
    private int next;
    private int nextLocalTime;
    private bool focused = true;

    public ReplayFeed(Runtime runtime, Recording recording, IStateProbe probe)
    {
        this.runtime = runtime;
        this.recording = recording;
        this.probe = probe;
        runtime.Replay = this;
    }

    /// <summary>The recording being played back.</summary>
    public Recording Recording => recording;

    /// <summary>The first difference from the recorded run, in words; null while there is none.</summary>
    public string? Difference { get; private set; }

    /// <summary>True once the recorded run's last frame has played, or a difference stopped the replay.</summary>
    public bool Finished => Difference is not null || runtime.Time.FrameCount >= recording.Frames;

    /// <summary>Call before each frame: hands in the inputs the coming frame had.</summary>
    public void BeforeFrame()
    {
        int frame = runtime.Time.FrameCount + 1;
        var inputs = recording.Inputs;
        for (; next < inputs.Count && inputs[next].Frame <= frame; next++)
        {
            var e = inputs[next];
            switch (e.Kind)
            {
                case InputKind.Key: runtime.Keys.Tap((Key)e.Value); break;
                case InputKind.Pad: runtime.Pad.Tap((PadButton)e.Value); break;
                case InputKind.PointerClick: pointerClicks.Enqueue(e.Name!); break;
                case InputKind.Click: Press(e.Name!, frame); break;
                case InputKind.TimeScale: runtime.Time.Scale = BitConverter.Int32BitsToSingle(e.Value); break;
                case InputKind.Focus: focused = e.Value != 0; break;
                case InputKind.Dialog: Answer(e.Value, frame); break;
            }
        }
        // The window's own focus is set every drawn frame; the recorded one wins.
        DisplaySettings.Of(runtime).WindowFocused = focused;
    }

    /// <summary>The pointer's recorded clicks of this frame, pressed where the pointer would have pressed them.</summary>
    internal void ClickPointer()
    {
        while (pointerClicks.TryDequeue(out var name)) Press(name, runtime.Time.FrameCount);
    }

    /// <summary>
    /// The local time the recorded run read at this point. Reads come in the same order in a replay,
    /// the first even before the first frame (the start scene's), so they are taken in turn.
    /// </summary>
    internal TimeOnly? TakeLocalTime()
    {
        var inputs = recording.Inputs;
        for (; nextLocalTime < inputs.Count; nextLocalTime++)
            if (inputs[nextLocalTime] is { Kind: InputKind.LocalTime } e)
            {
                nextLocalTime++;
                return new TimeOnly(e.Value * TimeSpan.TicksPerMillisecond);
            }
        return null;
    }

    private void Press(string name, int frame)
    {
        if (!runtime.Ui.ClickButton(runtime.Ui.FindButton(name)))
            Differs(frame, $"the button '{name}' the recorded run pressed cannot be pressed");
    }

    private void Answer(int role, int frame)
    {
        var dialogs = AlertDialogQueue.Of(runtime);
        bool answered = dialogs.Current is { } open && (role < 0 ? dialogs.Cancel(open) : dialogs.Press(open, (AlertButtonRole)role));
        if (!answered) Differs(frame, "the dialog the recorded run answered is not open");
    }

    internal void AfterFrame()
    {
        int frame = runtime.Time.FrameCount;
        if (Difference is not null) return;
        var want = recording.ChecksAt(frame);
        if (want.IsEmpty) return;
        Span<uint> got = stackalloc uint[probe.Parts.Count];
        probe.Sample(runtime, got);
        for (int i = 0; i < got.Length; i++)
            if (got[i] != want[i])
            {
                Differs(frame, $"{probe.Parts[i]} differ");
                return;
            }
    }

    private void Differs(int frame, string what)
    {
        if (Difference is not null) return;
        Difference = string.Create(CultureInfo.InvariantCulture,
            $"The replay went another way than the recorded run at frame {frame} ({frame / 60.0:F1} s): {what}.");
        runtime.Log.Error(Difference);
    }

    /// <summary>Why this build cannot play <paramref name="recording"/> back, or null when it can.</summary>
    public static string? Refusal(Recording recording, string gameVersion) =>
        recording.GameVersion == gameVersion ? null
            : $"This recording was made by Ambermoor {recording.GameVersion}; this is Ambermoor {gameVersion}, which would play it another way. Play it back with the version that made it.";
}
