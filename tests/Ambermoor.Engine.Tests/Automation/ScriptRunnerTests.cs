/*
 * Runs short scripts against the fixture's scene and checks their effect on the game and the log.
 * Run parses the text and plays a number of frames; a test that needs to look in between keeps the
 * runner and asks it for more. Commands that cannot be carried out leave a warning or an error in
 * the log, and the script goes on with the next one.
 */
namespace Ambermoor.Engine.Tests.Automation;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so each starts with a freshly loaded
    /// scene, zero counts and an empty history of presses.
    /// </summary>
    private readonly ScriptFixture f = new();

    [Fact]
    public void Click_PressesTheNamedButtonAtTheStartOfItsFrame()
    {
        var runner = f.Run("3 click StartButton", frames: 2);
        Assert.Equal(0, f.Clicks);

        runner.RunFrames(f.Host, 1);

        Assert.Equal(1, f.Clicks);
        Assert.True(runner.Finished);
    }

    /// <summary>
    /// Three ways to fail: a button that is not interactable, a name that no object has, and an
    /// object without a button.
    /// </summary>
    [Theory]
    [InlineData("LockedButton")]
    [InlineData("Nowhere")]
    [InlineData("Caption")]
    public void Click_OnNoInteractableButton_WarnsAndGoesOn(string name)
    {
        // The second click shares the frame, so a count of exactly 1 shows both that the script
        // went on and that the locked button did not fire.
        f.Run($"1 click {name}\n1 click StartButton", frames: 1);

        Assert.Equal(1, f.Clicks);
        Assert.Contains(f.Lines(LogLevel.Warning), l => l.Text.Contains("line 1") && l.Text.Contains($"'{name}'"));
    }

    [Fact]
    public void Call_InvokesPublicMethodsWithConvertedArguments()
    {
        // Arguments are converted to the parameter's type: int, string, float and bool. The third
        // line writes the component and method in lower case, and they are still found.
        f.Run("""
            1 call "Main Panel" Probe Open
            1 call "Main Panel" Probe SetLevel 4
            1 call "Main Panel" probe say "две ночи"
            2 call "Main Panel" Probe SetScale 0.5
            2 call "Main Panel" Probe SetFlag true
            """, frames: 2);

        Assert.Equal((1, 4, "две ночи", 0.5f, true), (f.Panel.Opened, f.Panel.Level, f.Panel.Said, f.Panel.Scale, f.Panel.Flag));
        Assert.Empty(f.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Call_WithStar_UsesTheFirstActiveObjectCarryingTheComponent()
    {
        // The star passes over Hidden, which was created first but is inactive, and stops at Panel
        // without going on to Second.
        f.Run("1 call * Probe Open", frames: 1);

        Assert.Equal((0, 1, 0), (f.Hidden.Opened, f.Panel.Opened, f.Second.Opened));
    }

    /// <summary>
    /// The rows fail at successive steps: finding the object, its component, the method, then
    /// converting the argument or missing it.
    /// </summary>
    [Theory]
    [InlineData("1 call Hidden Probe Open", "no active object named 'Hidden'")]
    [InlineData("1 call Second Camera Open", "'Second' has no component 'Camera'")]
    [InlineData("1 call * Camera Open", "no active object carries a component 'Camera'")]
    [InlineData("1 call Second Probe Close", "Probe has no public method 'Close'")]
    [InlineData("1 call Second Probe SetLevel four", "'four'")]
    [InlineData("1 call Second Probe SetLevel", "needs an argument")]
    public void Call_ThatDoesNotResolve_WarnsAndTheScriptGoesOn(string line, string problem)
    {
        f.Run($"{line}\n1 call Second Probe Open", frames: 1);

        Assert.Contains(f.Lines(LogLevel.Warning), l => l.Text.Contains(problem));
        Assert.Equal(0, f.Hidden.Opened);
        Assert.Equal(1, f.Second.Opened);
    }

    [Fact]
    public void Call_ThatThrows_IsLoggedAsAnErrorNamingTheComponent_AndTheRunGoesOn()
    {
        // The exception from Boom must not escape the run: it becomes a single error line, and the
        // call on the next frame still happens.
        f.Run("1 call Second Probe Boom\n2 call Second Probe Open", frames: 2);

        var error = Assert.Single(f.Lines(LogLevel.Error));
        Assert.Contains("Probe on 'Second'", error.Text);
        Assert.Contains("wiring missing", error.Text);
        Assert.Equal(1, f.Second.Opened);
    }

    /// <summary>
    /// With no field named, UiText prints Text, UiImage prints FillAmount and SceneObject prints
    /// the object itself. A field name matches in any case but is logged as declared, so doubled
    /// comes out as Doubled. An empty string leaves nothing after the equals sign.
    /// </summary>
    [Theory]
    [InlineData("print Caption UiText", "Caption.UiText.Text = Ночь 1")]
    [InlineData("print Energy UiImage FillAmount", "Energy.UiImage.FillAmount = 0.25")]
    [InlineData("print * UiImage", "Energy.UiImage.FillAmount = 0.25")]
    [InlineData("print Second SceneObject", "Second.SceneObject = Second active True")]
    [InlineData("print \"Main Panel\" Probe Level", "Main Panel.Probe.Level = 7")]
    [InlineData("print \"Main Panel\" Probe doubled", "Main Panel.Probe.Doubled = 14")]
    [InlineData("print \"Main Panel\" Probe Said", "Main Panel.Probe.Said = ")]
    public void Print_LogsTheValueAsAnInformationLine(string command, string expected)
    {
        f.Panel.Level = 7;

        f.Run($"1 {command}", frames: 1);

        Assert.Contains(f.Lines(LogLevel.Info), l => l.Text == expected);
    }

    /// <summary>
    /// Probe has no field that is printed by default, so leaving the name out is a warning too.
    /// </summary>
    [Theory]
    [InlineData("print Second Probe Missing", "no public field or property 'Missing'")]
    [InlineData("print Second Probe", "name the field")]
    public void Print_OfAnUnknownField_Warns(string command, string problem)
    {
        f.Run($"1 {command}", frames: 1);

        Assert.Contains(f.Lines(LogLevel.Warning), l => l.Text.Contains(problem));
    }

    [Fact]
    public void TimeScale_SetsTheRuntimeScaleFromItsFrame()
    {
        var runner = f.Run("2 timescale 0.5", frames: 1);
        Assert.Equal(1f, f.Host.Runtime.Time.Scale);

        runner.RunFrames(f.Host, 1);

        Assert.Equal(0.5f, f.Host.Runtime.Time.Scale);
    }

    [Fact]
    public void Quit_StopsTheRunAndTheRestOfTheScript()
    {
        // Quit takes effect before frame 4 is played, so the host stays at 3 although 10 frames
        // were asked for. The call after it on the same frame is dropped as well, and the runner
        // counts as finished with commands left over.
        var runner = f.Run("4 quit\n4 call Second Probe Open\n6 call Second Probe Open", frames: 10);

        Assert.True(f.Host.Runtime.QuitRequested);
        Assert.Equal(3, f.Host.Frame);
        Assert.Equal(0, f.Second.Opened);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void Key_IsPressedDuringItsFrame()
    {
        // Script frames follow the host's count, not the runner's own. The first run plays only
        // frame 1 and never reaches its key; the second run's single frame is the host's frame 2,
        // so the key is pressed there.
        f.Run("2 key SPACE", frames: 1);
        Assert.False(f.Panel.SpaceSeen);

        f.Run("2 key space", frames: 1);

        Assert.True(f.Panel.SpaceSeen);
    }

    [Fact]
    public void Pad_IsPressedDuringItsFrame_WithoutAPadPluggedIn()
    {
        f.Run("1 pad start", frames: 1);

        Assert.True(f.Panel.PadStartSeen);
        // A scripted press makes the gamepad the last device used, while the pad itself still
        // reads as not connected.
        Assert.False(f.Host.Runtime.Pad.Connected);
        Assert.Equal(InputDevice.Gamepad, f.Host.Runtime.LastDevice);
    }

    // An open dialog takes the menu keys and buttons as in the window: the highlight starts on the
    // positive button; left moves it, Enter or A presses it, Esc or B closes only a cancellable one.
    [Theory]
    [InlineData("1 key Enter", true, "yes")]
    [InlineData("1 pad A", true, "yes")]
    [InlineData("1 key Left\n2 key Enter", true, "no")]
    [InlineData("1 pad DpadLeft\n2 pad A", true, "no")]
    [InlineData("1 key Escape", true, "")]
    [InlineData("1 pad B", false, "open")]
    [InlineData("1 key Space", false, "yes")]
    public void KeyAndPad_WorkAnOpenDialog_AndDoNotReachTheGame(string script, bool cancellable, string outcome)
    {
        var dialogs = AlertDialogQueue.Of(f.Host.Runtime);
        string answer = "";
        dialogs.Show(new AlertDialog("Question", "?") { Cancellable = cancellable }
            .Negative("NO", () => answer = "no").Positive("YES", () => answer = "yes"));

        f.Run(script.Replace("\\n", "\n", StringComparison.Ordinal), frames: 3);

        // Outcomes: the text of the button pressed, an empty string if the dialog closed without
        // calling either button, or "open" if it is still showing. Pad B on a dialog that is not
        // cancellable gives the last.
        Assert.Equal(outcome, dialogs.IsOpen ? "open" : answer);
        // This matters most in the Space row, where the key presses the highlighted button and the
        // probe, which watches for Space, must not see it.
        Assert.False(f.Panel.SpaceSeen);
    }

    [Fact]
    public void Screenshot_GoesToTheHost_OrIsReportedImpossibleHeadless()
    {
        var taken = new List<string>();
        f.Run("1 screenshot \"shots/night one.png\"", frames: 1, screenshot: taken.Add);
        // This runner is given no screenshot callback, so the command ends in a warning. It is set
        // for frame 2 because the host has already played frame 1.
        f.Run("2 screenshot late.png", frames: 1);

        Assert.Equal(new[] { "shots/night one.png" }, taken);
        Assert.Contains(f.Lines(LogLevel.Warning), l => l.Text.Contains("no screenshot is possible") && l.Text.Contains("late.png"));
    }
}
