/*
 * Drives the night with pad buttons and rebound keys, then reads the controller's state and the
 * on-screen lines. Pad and the key taps queue one press and step one frame, so each check sees the
 * result of that press alone. Bindings are changed through the run's own store, which keeps a
 * rebind inside its test.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The night by the pad and by keys the player chose: the same controls, and the screens name what is bound.</summary>
public sealed class NightPadTests
{
    /// <summary>
    /// The press takes effect only when a frame runs, so the tap and the step belong together.
    /// </summary>
    private static void Pad(NightRun run, PadButton button)
    {
        run.Runtime.Pad.Tap(button);
        run.Host.Step();
    }

    private static string Line(string name) => Scenes.Find(name)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void ThePad_WorksEveryNightControl()
    {
        var run = new NightRun().OpenNight();
        run.Host.Step();
        Pad(run, PadButton.A);
        Assert.True(Clock.Scale > 0f, "A did not start the night");
        int office = run.Cc.OfficeView;

        Pad(run, PadButton.RightShoulder);
        Assert.Equal(0, run.Cc.activCam);
        // Stepping back from camera 0 wraps to the last camera, the index just below the office,
        // and passes over the office view.
        Pad(run, PadButton.LeftShoulder);
        Assert.Equal(office - 1, run.Cc.activCam);
        // Forward from the last camera wraps to 0 in the same way.
        Pad(run, PadButton.DpadRight);
        Assert.Equal(0, run.Cc.activCam);
        Pad(run, PadButton.DpadDown);
        Assert.Equal(office, run.Cc.activCam);

        Pad(run, PadButton.LeftTrigger);
        Pad(run, PadButton.RightTrigger);
        Assert.True(run.Cc.closeL && run.Cc.closeR);
        Pad(run, PadButton.X);
        // The light is looked up by view, so the guard has to be back in the office by now.
        Assert.True(run.Cc.spot[office]!.ActiveSelf);
        Pad(run, PadButton.Start);
        Assert.True(run.Shown("Pause Screen"));
        Pad(run, PadButton.Start);
        Assert.False(run.Shown("Pause Screen"));
    }

    [Fact]
    public void TheFirstNightsLinesAndTheKeysPanel_NameTheDeviceUsedLast_AndWhatIsBound()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        Assert.StartsWith("[SPACE]", Line("Hint Office"));
        Assert.StartsWith("[Q] / [E]", Line("Hint Door"));

        Pad(run, PadButton.Y);
        Assert.StartsWith("[D-PAD DOWN]", Line("Hint Office"));
        Assert.StartsWith("[LT] / [RT]", Line("Hint Door"));
        Assert.StartsWith("[LB] / [RB]", Line("Hint Camera"));

        // Null means the binding was accepted.
        Assert.Null(NightBindings.BindKey(run.Store, NightAction.Office, Key.O));
        // A key press makes the keyboard the device used last, so the hints go back from pad names
        // to keys.
        run.Runtime.Keys.Tap(Key.L);
        run.Host.Step();
        Assert.StartsWith("[O]", Line("Hint Office"));
        Assert.StartsWith("[1] - [7]", Line("Hint Camera"));
        run.Runtime.Keys.Tap(Key.Escape);
        run.Host.Step();
        // The chosen key takes the place of SPACE, while TAB stays as the second key.
        Assert.Equal("O / TAB", Line("Keys 2"));
        Pad(run, PadButton.DpadUp);
        Assert.Equal("D-PAD DOWN", Line("Keys 2"));
    }

    [Fact]
    public void AKeyTheGuardChose_Works_AndTheOldOneNoLonger()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        Assert.Null(NightBindings.BindKey(run.Store, NightAction.LeftDoor, Key.Z));
        // The old key is tried while the door is still open, so a door left open shows that it did
        // nothing.
        run.Runtime.Keys.Tap(Key.Q);
        run.Host.Step();
        Assert.False(run.Cc.closeL);
        run.Runtime.Keys.Tap(Key.Z);
        run.Host.Step();
        Assert.True(run.Cc.closeL);
    }
}
