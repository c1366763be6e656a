/*
 * Plays nights through NightRun and checks the screens around them: the pause screen, the intro
 * and survived cards, the list of controls, and what losing the window's focus does. A test builds
 * its own NightRun, opens the night, starts it where needed, then sends key taps or button clicks
 * and steps the host so the game can react. Results are read from the named objects on show, from
 * the controller's fields such as timer and gameMode, and from the time scale, which is 0 while a
 * night waits or is over. Input only counts once a frame has been stepped, so the order of taps,
 * clicks and steps matters.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The screens around a night: pause, the 8:00 card and the first night's list of controls.</summary>
public sealed class NightScreensTests
{
    /// <summary>
    /// Sends the key and steps one frame, so the caller can assert on its effect straight away. A
    /// test that needs two inputs without a frame between them calls Keys.Tap itself for the first.
    /// </summary>
    private static void Tap(NightRun run, Key key)
    {
        run.Runtime.Keys.Tap(key);
        run.Host.Step();
    }

    [Fact]
    public void PauseScreen_StopsTheNight_AndResumeRunsItOnFromWhereItStood()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(120);

        Tap(run, Key.Escape);
        // Read after the frame that opened the pause, so whatever that frame added is already
        // counted and the next 120 frames must add nothing.
        int timer = run.Cc.timer;
        run.Host.Step(120);

        Assert.True(run.Shown("Pause Screen"));
        Assert.Equal(timer, run.Cc.timer);
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.RestartNight));
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.PauseMenu));
        Assert.True(run.Shown("Pause Keys"));
        // Night keys wait while the screen is up.
        Tap(run, Key.Q);
        Assert.False(run.Cc.closeL);

        run.Click(NightButtons.Resume);
        run.Host.Step(60);
        Assert.False(run.Shown("Pause Screen"));
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.True(run.Cc.timer > timer);
    }

    /// <summary>A door key pressed the moment the night resumes works, resumed by key or by the button.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void ADoorKey_RightAfterResuming_ShutsTheDoor(bool resumeByKey, int framesBetween)
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(120);
        Tap(run, Key.Escape);
        run.Host.Step(30);

        if (resumeByKey) run.Runtime.Keys.Tap(Key.Escape);
        else run.Click(NightButtons.Resume);
        // With 0, no frame is asked for between the resume and the Q, so the door key must work
        // although the pause was still up when it was pressed. With 1, the resume has had a frame
        // of its own.
        run.Host.Step(framesBetween);
        Tap(run, Key.Q);

        Assert.False(run.Shown("Pause Screen"));
        Assert.True(run.Cc.closeL);
    }

    [Fact]
    public void PauseScreen_SetsTheVolume_WithItsSteps()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        run.Click(NightButtons.Pause);
        run.Host.Step();

        // The preset gives a known start, so the result does not depend on the default volume: 50,
        // then one step of 10 up, is 60. The store keeps the whole percentage and the audio gets
        // it as a fraction, 60 / 100 = 0.6.
        run.Click("Volume 50");
        run.Click("Volume Up");

        Assert.Equal(60, run.Store.GetInt(SaveKeys.SettingsVolume));
        Assert.Equal(0.6f, run.Runtime.Audio.MasterVolume, 3);
    }

    [Theory]
    [InlineData(NightButtons.RestartNight, "Game", 0f)]
    [InlineData(NightButtons.PauseMenu, "Menu", 1f)]
    public void PauseScreen_LeavesTheNight_ForARestartOrTheMenu(string button, string scene, float timeScale)
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(60);
        Tap(run, Key.P);

        run.Click(button);
        // The scene is read only after two frames, which gives the change asked for by the click
        // time to happen.
        run.Host.Step(2);

        Assert.Equal(scene, run.Runtime.Scenes.CurrentName);
        // A restarted night waits at its start button again; the menu runs.
        Assert.Equal(timeScale, run.Runtime.Time.Scale);
    }

    /// <summary>
    /// If a pause button shared its place with a button of the screen it leads to, a second press
    /// at the same spot could land on that next button.
    /// </summary>
    [Fact]
    public void PauseButtons_LieClearOfTheButtonsTheyLeadTo()
    {
        var run = new NightRun().OpenNight();
        run.Host.Step();
        // These buttons are not all up at one time, so each rectangle is taken while its own
        // screen shows: the start button before the night begins, the pause buttons during the
        // pause, the menu's after the scene has changed.
        var next = new List<(string, ScreenRect)> { (NightButtons.Start, RectOf(run, NightButtons.Start)) };
        run.StartNight();
        run.Host.Step();
        Tap(run, Key.Escape);
        string[] pauseButtons = [NightButtons.Resume, NightButtons.RestartNight, NightButtons.PauseMenu];
        var pause = pauseButtons.Select(name => (name, RectOf(run, name))).ToList();
        run.Click(NightButtons.PauseMenu);
        run.Host.Step(2);
        foreach (string name in new[] { MenuButtons.StartNormal, MenuButtons.StartHardcore, MenuButtons.LevelSelect, MenuButtons.Quit }) next.Add((name, RectOf(run, name)));

        // Three pause buttons against five others, the start button and four of the menu, make 15
        // pairs.
        foreach (var (name, rect) in pause)
            foreach (var (other, otherRect) in next)
                Assert.False(Overlap(rect, otherRect), $"{name} {rect} lies over {other} {otherRect}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void NightIntroCard_LeavesEveryButtonOfTheGuardInView(int width, int height)
    {
        var run = new NightRun().OpenNight();
        // The size is set before the next frame is stepped, so the card and the buttons are
        // measured as laid out for it.
        run.Runtime.Ui.ScreenSize = new(width, height);
        run.StartNight();
        run.Host.Step();
        Assert.True(run.Shown("Night Intro"));

        var card = Scenes.Find("Night Intro")!.GetComponent<UiRect>()!.ScreenRect;
        var buttons = run.Runtime.Objects.FindAllOfType<UiButton>().Where(b => b.Object.ActiveInHierarchy).ToList();
        // Without this the loop below would pass with nothing to check.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.Object.GetComponent<UiRect>()!.ScreenRect;
            Assert.False(Overlap(card, rect), $"the intro card {card} lies over {button.Object.Name} {rect}");
        }
    }

    /// <summary>
    /// A missing button fails the test with its name in the message, where a bare null would not
    /// say which lookup went wrong.
    /// </summary>
    private static ScreenRect RectOf(NightRun run, string button) =>
        (run.Runtime.Ui.FindButton(button) ?? throw new Xunit.Sdk.XunitException($"no button '{button}'")).Object.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a ending at
    /// Right 100 and b starting at X 100, b.X &lt; a.Right is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Escape_OnTheWaitingScreen_OpensThePause_AndClosingItLeavesTheNightWaiting()
    {
        var run = new NightRun().OpenNight();
        run.Host.Step();
        Assert.True(run.Shown(NightButtons.Start));

        Tap(run, Key.Escape);
        Assert.True(run.Shown("Pause Screen"));
        // Enter does not start a night behind the pause screen.
        Tap(run, Key.Enter);
        // gameMode goes up when a night starts, so 0 shows that Enter was not taken as a start.
        Assert.Equal(0, run.Cc.gameMode);

        Tap(run, Key.Escape);
        run.Host.Step(30);
        Assert.False(run.Shown("Pause Screen"));
        // Closing the pause must bring back the 0 of a waiting night, not the 1 that a running
        // night resumes with.
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.Equal(0, run.Cc.timer);
        Assert.True(run.Shown(NightButtons.Start));
    }

    [Fact]
    public void EightOClock_ShowsTheSurvivedCardAndChimes_WithTheNextStartButtonUpInTheSameFrame()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(30);
        run.Cc.WinCheat();
        // The time scale falling to 0 marks the end of the night. No frame is stepped after it, so
        // the checks below see that very frame.
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10));

        // The frame the night is won: card, chime and the next night's start button, which a tap reaches.
        Assert.True(run.Shown("Night Survived"));
        Assert.Equal("NIGHT 1 SURVIVED", Scenes.Find("Night Survived")!.Transform.FindChild("Line")!.Object.GetComponent<UiText>()!.Text);
        Assert.Contains(run.Runtime.Audio.History, p => p.Clip == GameSounds.NightSurvived);
        Assert.Equal("8:00", run.Cc.time!.Text);
        Assert.Equal("START NIGHT 2", run.StartLabel);
        var start = run.Runtime.Ui.FindButton(NightButtons.Start)!;
        // Being found by name is not enough: the button must also be the one hit at its own
        // centre.
        Assert.Same(start, run.Runtime.Ui.ButtonAt(start.Object.GetComponent<UiRect>()!.ScreenRect.Centre));

        run.WaitOutTheSurvivedCard();
        // 241 frames, one more than four seconds at 60 a second. No night is running here, so the
        // card has to leave although the game's time scale is 0.
        run.Host.Step(4 * 60 + 1);
        Assert.False(run.Shown("Night Survived"));
        Assert.True(run.Shown(NightButtons.Start));
        // The next night has not begun: once the card has gone its clock reads midnight, not the 8:00 just passed.
        Assert.Equal("0:00", run.Cc.time.Text);
        // Still 1, because the count rises when the next night is started and not when the last
        // one is won.
        Assert.Equal(1, run.Cc.gameMode);
    }

    [Fact]
    public void EightOClock_EnterStartsTheNextNightAtOnce_AndTheSurvivedCardMakesWayForItsIntro()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(30);
        run.Cc.WinCheat();
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10));

        // Enter comes with no wait after the win, while the survived card is still up.
        Tap(run, Key.Enter);

        Assert.Equal(2, run.Cc.gameMode);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(run.Shown("Night Survived"));
        Assert.True(run.Shown("Night Intro"));
    }

    [Fact]
    public void TheSurvivedCard_SpeaksTheLanguageChosenDuringTheNight()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(30);
        Texts.Choose(Languages.RU);
        // The expected line is built from the text table with night number 1, so the test holds no
        // translation of its own.
        string expected = Texts.Format("screens.night_survived", 1);
        run.Cc.WinCheat();
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10));
        run.Host.Step();

        // Guards the next check: if the Russian text were the same as the English, a card that
        // ignored the change of language would pass as well.
        Assert.NotEqual("NIGHT 1 SURVIVED", expected);
        Assert.Equal(expected, Scenes.Find("Night Survived")!.Transform.FindChild("Line")!.Object.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void FirstNight_ListsTheControls_UntilEachIsUsed_ThenNeverAgain()
    {
        var run = new NightRun().OpenNight();
        run.Host.Step();
        Assert.False(run.Shown("Controls Hint"));
        run.StartNight();
        run.Host.Step();
        Assert.True(run.Shown("Controls Hint"));

        // Using a control removes its line: a camera key the camera line, Space the office line, F
        // the light line. The panel itself stays while any line is left.
        Tap(run, Key.Digit3);
        Assert.False(run.Shown("Hint Camera"));
        Assert.True(run.Shown("Hint Office"));
        Tap(run, Key.Space);
        Assert.False(run.Shown("Hint Office"));
        Tap(run, Key.F);
        Assert.False(run.Shown("Hint Light"));
        Assert.True(run.Shown("Controls Hint"));
        run.Click(NightButtons.LeftDoor);
        run.Host.Step();
        // Static is the one thing left to meet: a camera come back to too soon, then switched away from.
        Assert.True(run.Shown("Hint Static"));
        // Digit 3 opens the camera at index 2, so setting that camera's noise start to the present
        // time makes the visit below one that comes too soon. The line survives the arrival and
        // goes on the switch away.
        run.Cc._cameraNoisedStarts[2] = (float)run.Runtime.Time.Time;
        Tap(run, Key.Digit3);
        Assert.True(run.Shown("Hint Static"));
        Tap(run, Key.Space);

        Assert.False(run.Shown("Controls Hint"));
        // The night was left unfinished, so the reload brings up the first night again. It is this
        // stored flag, and not a later night number, that keeps the list away.
        Assert.Equal(1, run.Store.GetInt(SaveKeys.ControlsLearned));
        run.Runtime.LoadSceneNow(SceneNames.Night);
        run.Host.Step();
        run.StartNight();
        run.Host.Step();
        Assert.False(run.Shown("Controls Hint"));
    }

    [Fact]
    public void ControlsHint_ClosesUpIntoItsFirstPlaces_AsLinesGo()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        var panel = Scenes.Find("Controls Hint")!;
        // Looks the line up afresh on each call, so the same name gives its old place before the
        // taps and its new one after them.
        ScreenRect At(string name) => panel.Transform.FindChild(name)!.Object.GetComponent<UiRect>()!.ScreenRect;
        var (first, second) = (At("Hint Camera"), At("Hint Office"));
        // The lines stand two to a row, with Door under Camera and Light under Office, so the drop
        // from Camera to Door is the height of one row.
        float row = At("Hint Door").Y - first.Y;
        var frame = panel.GetComponent<UiRect>()!;
        var (height, bottom) = (frame.ScreenRect.Height, frame.ScreenRect.Bottom);
        float belowTop = first.Y - frame.ScreenRect.Y;

        Tap(run, Key.Digit3);
        Tap(run, Key.Space);
        run.Host.Step();

        // Two lines learned: the other two take the places of the first row, and the strip is a row lower, its foot in place.
        Assert.True(row > 0f);
        Assert.Equal(first.X, At("Hint Door").X, 1);
        Assert.Equal(second.X, At("Hint Light").X, 1);
        Assert.Equal(At("Hint Door").Y, At("Hint Light").Y, 1);
        // The strip's top edge moves down by a row, so the line's place is compared from that edge
        // and not from the top of the screen.
        Assert.Equal(belowTop, At("Hint Door").Y - frame.ScreenRect.Y, 1);
        Assert.Equal(height - row, frame.ScreenRect.Height, 1);
        Assert.Equal(bottom, frame.ScreenRect.Bottom, 1);
    }

    [Fact]
    public void ControlsHint_StaysOffNightTwo()
    {
        // The saved value counts the nights already done: 1 opens the second night, and starting
        // it raises gameMode to 2.
        var run = new NightRun(keys: new Dictionary<string, int> { [SaveKeys.GameMode] = 1 }).OpenNight();
        run.StartNight();
        run.Host.Step(5);

        Assert.Equal(2, run.Cc.gameMode);
        Assert.False(run.Shown("Controls Hint"));
    }

    /// <summary>
    /// The flag is noticed when a frame runs, so one is stepped here before the caller looks at the
    /// screen.
    /// </summary>
    private static void Focus(NightRun run, bool focused)
    {
        DisplaySettings.Of(run.Runtime).WindowFocused = focused;
        run.Host.Step();
    }

    [Fact]
    public void LosingTheWindowsFocus_PausesARunningNight_AndComingBackLeavesItPaused()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step(60);

        Focus(run, false);
        // Taken after the frame in which the focus went, so the pause must hold it exactly from
        // here on.
        int timer = run.Cc.timer;
        run.Host.Step(120);
        Assert.True(run.Shown("Pause Screen"));
        Assert.Equal(timer, run.Cc.timer);

        // Back at the window the player decides when the night goes on.
        Focus(run, true);
        run.Host.Step(60);
        Assert.True(run.Shown("Pause Screen"));
        run.Click(NightButtons.Resume);
        run.Host.Step(60);
        Assert.True(run.Cc.timer > timer);

        // Focus lost again after a resume pauses again.
        Focus(run, false);
        Assert.True(run.Shown("Pause Screen"));
    }

    [Fact]
    public void LosingTheWindowsFocus_AtTheStartButton_OpensNothing()
    {
        var run = new NightRun().OpenNight();
        run.Host.Step();

        Focus(run, false);
        // The extra frames would show a pause screen that came late and not in the frame that lost
        // the focus.
        run.Host.Step(30);

        Assert.False(run.Shown("Pause Screen"));
        Assert.True(run.Shown(NightButtons.Start));
    }
}
