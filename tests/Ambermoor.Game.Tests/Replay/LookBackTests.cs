/*
 * Tests the look back offered on the lose screen, in which the last seconds of a lost night are
 * played again in a second runtime and shown in place of the player's view. Lost finds and plays a
 * night that ends in the wanted way, LookBackOf steps it to the lose screen's buttons, and
 * WaitReady waits until the rerun has caught up; tests call them in that order. Two runtimes are
 * alive at once, so the helpers make the player's one current before a test goes on. Other tests
 * step a Rerun by hand and check which camera shows a place.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Replay;

public sealed class LookBackTests
{
    /// <summary>Each kind of loss, by the first seed that ends so (the replay table's own nights).</summary>
    public static TheoryData<RecordedNight, LossKind, OfficeDoor?> Losses => new()
    {
        { new RecordedNight("idle", 0, 4), LossKind.Performer, OfficeDoor.Left },
        { new RecordedNight("idle", 0, 3), LossKind.Performer, OfficeDoor.Right },
        { new RecordedNight("doors", 0, 5), LossKind.Power, null },
        { new RecordedNight("newcomer", 0, 3), LossKind.Wanderer, null },
    };

    private const int SeedsTried = 40;

    // Each kind's seed is sought once; every test then plays its own night of it.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(RecordedNight, LossKind, OfficeDoor?), int> Seeds = new();

    /// <summary>
    /// Plays the kind with its known seed, or searches from seed 1 and keeps the first match. Just
    /// the seed is cached, since a test steps its host further and so needs a night of its own. The
    /// key is the kind as passed in, before its seed is replaced. Records compare arrays by
    /// reference, so separately built kinds match because their empty input arrays are shared ones;
    /// kinds with taps would not.
    /// </summary>
    private static RecordedNight.Played Lost(RecordedNight kind, LossKind loses, OfficeDoor? door)
    {
        // A won night has no loss, so its kind is null and does not match. A null door accepts a
        // loss by either door or by none.
        bool EndsSo(RecordedNight.Played p) => p.Loss?.Kind == loses && (door is null || p.Loss?.Door == door);
        if (Seeds.TryGetValue((kind, loses, door), out int known)) return (kind with { Seed = known }).Play(shadowed: true);
        for (int seed = 1; seed <= SeedsTried; seed++)
        {
            var played = (kind with { Seed = seed }).Play(shadowed: true);
            if (!EndsSo(played))
            {
                // This night is dropped, so its shadow is stopped before the next seed is played.
                played.Shadows?.Stop();
                continue;
            }
            Seeds[(kind, loses, door)] = seed;
            return played;
        }
        throw new InvalidOperationException($"none of the first {SeedsTried} seeds of {kind} ends so");
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void After_each_kind_of_loss_the_night_played_again_stands_where_the_recorded_one_stood_eight_seconds_before(RecordedNight kind, LossKind loses, OfficeDoor? door)
    {
        var played = Lost(kind, loses, door);
        var look = LookBackOf(played);

        Assert.True(played.Host.Runtime.Ui.FindButton(NightButtons.SeeWhatHappened) is { Object.ActiveInHierarchy: true }, "no SEE WHAT HAPPENED on the lose screen");
        var rerun = WaitReady(look);
        // A loss on frame 5000 with a look back of 480 frames would start at frame 4520. States
        // has one entry per frame, so the same number picks the recorded checksums to compare.
        int start = played.Loss!.Value.Frame - LookBack.Frames;
        Assert.Null(rerun.Difference);
        Assert.Equal(start, rerun.Frame);
        Assert.Equal(played.States[start], RecordedNight.Sample(rerun.Runtime));
    }

    [Fact]
    public void The_last_seconds_play_at_one_frame_a_frame_from_the_killers_side_and_end_back_on_the_lose_screen()
    {
        var played = Lost(new RecordedNight("idle", 0, 4), LossKind.Performer, OfficeDoor.Left);
        var runtime = played.Host.Runtime;
        var look = LookBackOf(played);
        var rerun = WaitReady(look);

        Assert.True(runtime.Ui.ClickButton(runtime.Ui.FindButton(NightButtons.SeeWhatHappened)));
        runtime.MakeCurrent();
        played.Host.Step();
        Assert.True(look.Showing);
        var shown = runtime.Render.ShownInstead;
        Assert.NotNull(shown);
        // The camera shown must belong to the rerun's runtime, not the player's. With its canvas
        // off, the lose screen does not cover the view.
        Assert.Same(rerun.Runtime, shown.Object.Runtime);
        Assert.False(ScreensCanvas(runtime).Enabled);
        var views = new HashSet<Camera>();
        // The loop allows at most LookBack.Frames further steps, as many as there are frames to
        // replay, so reaching the loss frame below shows that the replay does not lag behind the
        // host.
        for (int i = 0; i < LookBack.Frames && look.Showing; i++)
        {
            views.Add(runtime.Render.ShownInstead!);
            played.Host.Step();
        }

        Assert.Equal(played.Loss!.Value.Frame, rerun.Frame);
        // The frame of the loss is reached first; the return to the lose screen is checked one
        // step later.
        played.Host.Step();
        Assert.False(look.Showing);
        Assert.Null(runtime.Render.ShownInstead);
        Assert.True(ScreensCanvas(runtime).Enabled);
        // The end is seen through the office's own view of the door it came by.
        Assert.Contains(views, v => v.Object.Transform.Parent!.Object.Name == "Office View");
        // And it can be watched again: a fresh run is played up to the start once more.
        Assert.Equal(played.Loss.Value.Frame - LookBack.Frames, WaitReady(look).Frame);
    }

    [Fact]
    public void A_night_played_again_a_frame_at_a_time_beside_the_players_runtime_stays_the_recorded_one()
    {
        // The careful guard presses camera buttons all night: each recorded click must reach the night played again.
        var night = new RecordedNight("careful", 1, 2);
        var played = night.Play();
        var recording = played.Recorder.Recording.Until(played.Recorder.Recording.Frames);
        var rerun = new Rerun(recording, NightStateProbe.Instance, night.Prepare);

        while (!rerun.Finished)
        {
            // Set anew on each pass, so the assertion after Step proves that the rerun puts the
            // player's runtime back and does not leave its own current.
            played.Host.Runtime.MakeCurrent();
            rerun.Step();
            Assert.Same(played.Host.Runtime, Runtime.Current);
        }

        Assert.Null(rerun.Difference);
        Assert.Equal(recording.Frames, rerun.Frame);
        // Without a click in the recording the test would pass while showing nothing about clicks.
        Assert.Contains(recording.Inputs, e => e.Kind == InputKind.Click);
    }

    /// <summary>
    /// Each row names a key or a pad button and has null for the other, so a case uses one device.
    /// </summary>
    public static TheoryData<Key?, PadButton?> SkipInputs => new() { { Key.Escape, null }, { Key.Enter, null }, { null, PadButton.B }, { null, PadButton.A } };

    [Theory]
    [MemberData(nameof(SkipInputs))]
    public void Skip_by_key_or_pad_goes_back_to_the_lose_screen(Key? key, PadButton? button)
    {
        var played = Lost(new RecordedNight("idle", 0, 3), LossKind.Performer, OfficeDoor.Right);
        var runtime = played.Host.Runtime;
        var look = LookBackOf(played);
        WaitReady(look);
        look.Watch();
        // The look back must still be running after these frames, so that its end below comes from
        // the input and not from reaching the loss.
        played.Host.Step(30);
        Assert.True(look.Showing);

        if (key is { } k) runtime.Keys.Tap(k);
        if (button is { } b) runtime.Pad.Tap(b);
        played.Host.Step();
        // A first key only shows the focus where the pointer led; a second presses.
        if (look.Showing)
        {
            if (key is { } again) runtime.Keys.Tap(again);
            if (button is { } padAgain) runtime.Pad.Tap(padAgain);
            played.Host.Step();
        }

        Assert.False(look.Showing);
        Assert.Null(runtime.Render.ShownInstead);
    }

    [Fact]
    public void A_night_whose_look_back_was_watched_and_skipped_replays_without_a_difference()
    {
        var night = new RecordedNight("idle", 0, 3);
        var played = Lost(night, LossKind.Performer, OfficeDoor.Right);
        var runtime = played.Host.Runtime;
        var look = LookBackOf(played);
        WaitReady(look);
        Assert.True(runtime.Ui.ClickButton(runtime.Ui.FindButton(NightButtons.SeeWhatHappened)));
        played.Host.Step(120);
        runtime.Keys.Tap(Key.Escape);
        played.Host.Step(60);
        Assert.False(look.Showing);
        // The recorder stayed on after the loss, so the recording also holds the click, the frames
        // watched and the Escape.
        var recording = played.Recorder.Recording;

        // The seed is looked up under the night as written, with seed 0, because Lost stored it by
        // that key. Replay itself takes the seed from the recording.
        var (difference, _, frames) = (night with { Seed = Seeds[(night, LossKind.Performer, OfficeDoor.Right)] }).Replay(recording);

        Assert.True(difference is null, difference);
        Assert.Equal(recording.Frames, frames);
        // The replay showed the look back too, where the recorded run did.
        Assert.Contains(Runtime.Current.Log.Lines, l => l.Text.StartsWith("Played the night again", StringComparison.Ordinal));
    }

    /// <summary>
    /// Positive x lies in the west hall and negative x in the east. Along the west hall, z -15
    /// still belongs to the hall's camera and z -24 to the office's; a point far from the rooms
    /// gives null.
    /// </summary>
    public static TheoryData<float, float, int?> Places => new()
    {
        { 3f, -15f, CameraViews.WestHall },
        { 3f, -24f, CameraViews.Office },
        { -3f, -14f, CameraViews.EastHall },
        { 0f, -28f, CameraViews.Office },
        { 0f, -5f, CameraViews.Dining },
        { -8f, -18f, CameraViews.Boiler },
        { 30f, 30f, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_is_shown_by_its_rooms_camera_and_a_halls_end_by_the_office(float x, float z, int? view) =>
        Assert.Equal(view, LookBackView.Where(new Vector3(x, 0.5f, z)));

    /// <summary>The canvas of the night's screens, the lose screen's among them.</summary>
    private static UiCanvas ScreensCanvas(Runtime runtime) => runtime.Objects.FindByNameIncludingInactive("Lose Screen")!.Transform.Parent!.Object.GetComponent<UiCanvas>()!;

    /// <summary>The look back, once the lose screen's words and buttons show (after the jumpscare, on real time).</summary>
    private static LookBack LookBackOf(RecordedNight.Played played)
    {
        var runtime = played.Host.Runtime;
        // Lost may have built a runtime for each seed tried, so the wanted one is made current
        // before its host is stepped.
        runtime.MakeCurrent();
        played.Host.RunUntil(() => runtime.Ui.FindButton(NightButtons.Restart) is { Object.ActiveInHierarchy: true }, 10 * Recording.CheckEvery);
        return runtime.Objects.FindOfType<LookBack>()!;
    }

    /// <summary>
    /// Needs the player's runtime to be current on entry: it is remembered and made current again
    /// after the wait, so the caller's next step acts on the player's night. A catch-up must
    /// already have been started, as a null CatchingUp throws.
    /// </summary>
    private static Rerun WaitReady(LookBack look)
    {
        var runtime = Runtime.Current;
        // Only a guard against a hang: the catch-up's speed is the bench's business.
        Assert.True(look.CatchingUp!.Wait(TimeSpan.FromMinutes(2)), "the night was not played again");
        runtime.MakeCurrent();
        return look.Ready!;
    }
}
