/*
 * Tests that a recorded night, played back into a fresh runtime, gives the same checksums, frame
 * count and loss. RecordedNight.Record plays a night and passes its recording through the file
 * format, and Replay feeds it back until the feed is finished, at the end or at a check that
 * differs. The other tests cover the recording itself: which frames have checks, how a difference
 * is reported, and how another build's recording or a foreign file is refused.
 */
namespace Ambermoor.Game.Tests.Replay;

public sealed class ReplayTests
{
    /// <summary>
    /// Each kind of night, found as the first seed that ends that way (no loss kind: a win; no door:
    /// either), so the table keeps its cases while the night's tuning changes.
    /// </summary>
    public static TheoryData<RecordedNight, LossKind?, OfficeDoor?> Nights => new()
    {
        { new RecordedNight("careful", 0, 1), null, null },
        { new RecordedNight("idle", 0, 4), LossKind.Performer, OfficeDoor.Left },
        { new RecordedNight("idle", 0, 3), LossKind.Performer, OfficeDoor.Right },
        { new RecordedNight("doors", 0, 5), LossKind.Power, null },
        { new RecordedNight("newcomer", 0, 3), LossKind.Wanderer, null },
        { new RecordedNight("idle", 0, 3, (600, Key.P), (900, Key.P)), LossKind.Performer, null },
        {
            new RecordedNight("idle", 0, 3) { PadTaps = [(300, PadButton.RightShoulder), (400, PadButton.RightShoulder), (600, PadButton.Start), (900, PadButton.Start), (960, PadButton.DpadDown)] },
            LossKind.Performer, null
        },
    };

    /// <summary>Seeds tried for a kind of night before the table gives up on it.</summary>
    private const int SeedsTried = 40;

    [Theory]
    [MemberData(nameof(Nights))]
    public void A_recorded_night_replays_without_a_difference(RecordedNight kind, LossKind? loses, OfficeDoor? door)
    {
        // The query is lazy, so nights are played one at a time and the search stops at the first
        // match. With loses null the night must be won and have no loss; a night without an
        // outcome matches neither case. If nothing matches, the default tuple has a null Night,
        // which the next assertion reports.
        var found = Enumerable.Range(1, SeedsTried)
            .Select(seed => (Night: kind with { Seed = seed }, Played: (kind with { Seed = seed }).Record()))
            .FirstOrDefault(n => n.Played.Outcome?.Won == (loses is null) && n.Played.Loss?.Kind == loses && (door is null || n.Played.Loss?.Door == door));
        Assert.True(found.Night is not null, $"none of the first {SeedsTried} seeds of {kind} ends so");
        var (night, (recording, _, loss)) = found;

        // A tap lost while recording could go unnoticed in the comparison below, since the replay
        // would lack it too.
        Assert.Equal(night.PadTaps.Length, recording.Inputs.Count(e => e.Kind == InputKind.Pad));

        var (difference, replayedLoss, frames) = night.Replay(recording);

        Assert.True(difference is null, $"{night}: {difference}");
        Assert.Equal(recording.Frames, frames);
        Assert.Equal(loss, replayedLoss);
        // The division comes first and drops an unfinished last interval: 1000 frames checked
        // every 60 give 16 intervals, and with 3 parts 48 checks.
        Assert.Equal(recording.Frames / Recording.CheckEvery * recording.Parts.Count, recording.Checks.Count);
    }

    /// <summary>
    /// From the boot on, with the house ads: START on the title, the night's opening ad closed by
    /// Escape, the battery video watched to its end, and only then the guard at the desk.
    /// </summary>
    private static readonly RecordedNight AdNight = new("careful", 1, 1, (760, Key.Escape))
    {
        FromBoot = true,
        WithAds = true,
        Clicks = [(700, MenuButtons.StartNormal), (800, NightButtons.BatteryOffer)],
        GuardFrom = 1300,
    };

    [Fact]
    public void A_night_with_an_ad_closed_and_a_battery_video_watched_replays_without_a_difference()
    {
        // Play is used here because it keeps the host, whose battery count is read below. The
        // recording is replayed from memory, without passing through the file format.
        var played = AdNight.Play();
        var recording = played.Recorder.Recording;
        // One battery for the video, one found after the night.
        Assert.Equal(2, played.Host.Runtime.Objects.FindOfType<ControlCam>(includeInactive: true)!.batteryAmount);
        Assert.True(played.Outcome?.Won, "the careful guard did not see the night through");
        Assert.Contains(recording.Inputs, e => e is { Kind: InputKind.Click, Name: NightButtons.BatteryOffer });

        var (difference, _, frames) = AdNight.Replay(recording);

        Assert.True(difference is null, difference);
        Assert.Equal(recording.Frames, frames);
    }

    [Fact]
    public void The_pause_keys_are_in_the_recording_and_stop_the_clock_between_them()
    {
        // Both nights share seed 3 and differ by the two taps alone, so a difference in the clock
        // comes from the pause.
        var paused = new RecordedNight("idle", 3, 3, (600, Key.P), (900, Key.P));
        var (recording, _, _) = paused.Record();
        var (plain, _, _) = new RecordedNight("idle", 3, 3).Record();

        // Play feeds a tap when the host stands one frame short of it, at 599 for 600, so the
        // input is recorded under the frame that the next step plays.
        Assert.Equal([600, 900], recording.Inputs.Where(e => e is { Kind: InputKind.Key, Value: (int)Key.P }).Select(e => e.Frame));
        // The clock's checksum stands still between the two presses, and runs on in the night without them.
        Assert.Equal(Timer(recording, 660), Timer(recording, 840));
        Assert.NotEqual(Timer(plain, 660), Timer(plain, 840));
    }

    /// <summary>
    /// Takes the first part's checksum. The frame must be one that has checks, as 660 and 840 are;
    /// for another the result is empty and the index throws.
    /// </summary>
    private static uint Timer(Recording recording, int frame) => recording.ChecksAt(frame)[0];

    [Fact]
    public void Every_second_has_its_checks_and_other_frames_none()
    {
        var (recording, _, _) = new RecordedNight("doors", 1, 5).Record();

        Assert.Equal(recording.Parts.Count, recording.ChecksAt(Recording.CheckEvery).Length);
        Assert.True(recording.ChecksAt(Recording.CheckEvery + 1).IsEmpty);
        // A frame past the end gives an empty result, not an exception.
        Assert.True(recording.ChecksAt(recording.Frames + Recording.CheckEvery).IsEmpty);
    }

    [Theory]
    [InlineData(2, "timer")]
    [InlineData(2, "performers")]
    [InlineData(3, "doors")]
    public void A_replay_stops_at_the_first_check_that_differs_and_names_its_part(int second, string part)
    {
        var night = new RecordedNight("idle", 2, 5);
        var (recording, _, _) = night.Record();
        // Checks lie second by second, with one value per part. With 3 parts, the part at index 1
        // in second 2 is at 1 * 3 + 1 = 4. The name must be in Parts, because an index of -1 would
        // pick the last value of the second before.
        int at = (second - 1) * recording.Parts.Count + recording.Parts.ToList().IndexOf(part);
        // Flipping the lowest bit gives a value sure to differ from the recorded one.
        recording.Checks[at] ^= 1;

        var (difference, _, frames) = night.Replay(recording);

        Assert.Equal(second * Recording.CheckEvery, frames);
        // The space after the number keeps 120 from matching 1200.
        Assert.Contains($"frame {second * Recording.CheckEvery} ", difference);
        Assert.Contains($"{part} differ", difference);
    }

    [Fact]
    public void A_recording_of_another_build_is_refused_and_says_which()
    {
        var (recording, _, _) = new RecordedNight("doors", 1, 5).Record();

        Assert.Null(ReplayFeed.Refusal(recording, RecordedNight.Version));
        string? refusal = ReplayFeed.Refusal(recording, "2.0.0");
        Assert.Contains(RecordedNight.Version, refusal);
        Assert.Contains("2.0.0", refusal);
    }

    [Fact]
    public void A_file_that_is_not_a_recording_is_told_apart()
    {
        using var gzip = new MemoryStream();
        // Disposing the compressor writes out the last of its data, so it must close before the
        // stream is rewound; leaveOpen keeps the stream usable afterwards.
        using (var z = new System.IO.Compression.GZipStream(gzip, System.IO.Compression.CompressionMode.Compress, leaveOpen: true))
            z.Write("not a recording"u8);
        gzip.Position = 0;

        var wrong = Assert.Throws<InvalidDataException>(() => Recording.Read(gzip));
        // These bytes are not gzip at all, while the stream above unpacks but holds the wrong
        // content; both must end in the same exception type.
        Assert.Throws<InvalidDataException>(() => Recording.Read(new MemoryStream([1, 2, 3])));
        Assert.NotEmpty(wrong.Message);
    }
}
