namespace Ambermoor.Engine.Replay;

/// <summary>
/// Writes down what a run receives, through the runtime's one way in: the keys each frame pressed,
/// the buttons the pointer clicked and the ones pressed from outside a frame (guards, scripts), time
/// scale set from outside, and the window's focus; and once a second the probe's checksums. The
/// lists are made big enough for a long run up front, so a frame with nothing new costs nothing.
/// </summary>
public sealed class InputRecorder
{
    private readonly Runtime runtime;
    private readonly IStateProbe probe;
    private bool focused = true;

    public InputRecorder(Runtime runtime, IStateProbe probe, string gameVersion, int seed, string startScene)
    {
        this.runtime = runtime;
        this.probe = probe;
        Recording = new Recording
        {
            GameVersion = gameVersion,
            Seed = seed,
            StartScene = startScene,
            StartKeys = runtime.Store.Snapshot(),
            Parts = probe.Parts,
        };
    }

    public Recording Recording { get; }

    /// <summary>Starts writing down; from the next frame on every input goes into <see cref="Recording"/>.</summary>
    public void Attach()
    {
        runtime.Recorder = this;
        AlertDialogQueue.Of(runtime).Answered = role => Recording.Inputs.Add(new InputEvent(Next, InputKind.Dialog, role is { } r ? (int)r : -1));
    }

    private int Next => runtime.InFrame ? runtime.Time.FrameCount : runtime.Time.FrameCount + 1;

    internal void AfterInput()
    {
        int frame = runtime.Time.FrameCount;
        foreach (var key in runtime.Keys.PressedButtons) Recording.Inputs.Add(new InputEvent(frame, InputKind.Key, (int)key));
        foreach (var button in runtime.Pad.PressedButtons) Recording.Inputs.Add(new InputEvent(frame, InputKind.Pad, (int)button));
        bool now = DisplaySettings.Of(runtime).WindowFocused;
        if (now != focused) Recording.Inputs.Add(new InputEvent(frame, InputKind.Focus, now ? 1 : 0));
        focused = now;
    }

    internal void Clicked(UiButton button, bool byPointer)
    {
        // A click game code makes inside a frame follows from inputs already written down.
        if (!byPointer && runtime.InFrame) return;
        Recording.Inputs.Add(new InputEvent(Next, byPointer ? InputKind.PointerClick : InputKind.Click, 0, button.Object.Name));
    }

    internal void LocalTimeRead(TimeOnly time) =>
        Recording.Inputs.Add(new InputEvent(Next, InputKind.LocalTime, (int)(time.Ticks / TimeSpan.TicksPerMillisecond)));

    internal void ScaleSet(float scale)
    {
        if (!runtime.InFrame) Recording.Inputs.Add(new InputEvent(Next, InputKind.TimeScale, BitConverter.SingleToInt32Bits(scale)));
    }

    internal void AfterFrame()
    {
        int frame = runtime.Time.FrameCount;
        Recording.Frames = frame;
        if (frame % Recording.CheckEvery != 0) return;
        Span<uint> parts = stackalloc uint[probe.Parts.Count];
        probe.Sample(runtime, parts);
        foreach (uint p in parts) Recording.Checks.Add(p);
    }
}
