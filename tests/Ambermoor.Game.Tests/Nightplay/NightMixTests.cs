using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// The night's mix as the speakers get it (what <c>--audio-out</c> writes): a performer's steps coming down each hall,
/// against the office hum at the desk.
/// </summary>
public sealed class NightMixTests
{
    /// <summary>One loop of the steps: two footfalls.</summary>
    private const int Window = 144;

    private sealed record Level(float LeftRms, float RightRms, float LeftPeak, float RightPeak);

    private static Level Measure(AudioClip mix, long from, long to)
    {
        double left = 0, right = 0;
        float leftPeak = 0, rightPeak = 0;
        for (long f = from; f < to; f++)
        {
            float l = mix.Samples[2 * f], r = mix.Samples[2 * f + 1];
            left += l * l;
            right += r * r;
            leftPeak = MathF.Max(leftPeak, MathF.Abs(l));
            rightPeak = MathF.Max(rightPeak, MathF.Abs(r));
        }
        float Db(double power) => 10f * MathF.Log10((float)(power / (to - from)));
        return new(Db(left), Db(right), Levels.LinearToDb(leftPeak), Levels.LinearToDb(rightPeak));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StepsComingDownAHall_GrowLouder_OnTheirSide_AndStandClearOfTheHumNearTheDoorway(bool west)
    {
        var wav = new MemoryStream();
        var output = new WavAudioOutput(wav);
        var run = new NightRun(audio: output).OpenNight();
        run.StartNight();
        run.Host.Step();
        foreach (var spawner in run.Spawners) spawner.Object.SetActive(false);
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        foreach (var noises in Scenes.FindAllOfType<rndsound>()) noises.Object.SetActive(false);
        run.Host.Step(60 * 3); // past the night's opening bell

        var windows = new List<(long From, long To)>();
        void Listen(int frames)
        {
            long from = output.Writer.Frames;
            run.Host.Step(frames);
            windows.Add((from, output.Writer.Frames));
        }
        Listen(Window); // the hum alone

        // Then the steps alone, at the far end of the hall, halfway down and just outside the doorway.
        run.Runtime.Audio.SetBusVolume(AudioBus.Ambience, 0f);
        var hare = run.Performer(BotModel.Hare);
        var agent = hare.GetComponent<NavAgent>()!;
        float x = west ? 3f : -3f;
        foreach (float z in new[] { -13.5f, -19f, -23.6f })
        {
            hare.Object.SetActive(true);
            hare.Enabled = false;
            agent.Speed = 0.4f; // slowly, so they stay where they are over a loop
            agent.Warp(new Vector3(x, agent.Transform.Position.Y, z));
            agent.SetDestination(new Vector3(x, agent.Transform.Position.Y, z - 5f));
            run.Host.Step(20);
            Listen(Window);
            hare.Object.SetActive(false);
        }
        output.Dispose();

        var mix = WavFile.FromBytes("night", wav.ToArray());
        var hum = Measure(mix, windows[0].From, windows[0].To);
        var steps = windows.Skip(1).Select(w => Measure(mix, w.From, w.To)).ToArray();
        float Near(Level l) => west ? l.LeftRms : l.RightRms;
        float NearPeak(Level l) => west ? l.LeftPeak : l.RightPeak;
        float FarPeak(Level l) => west ? l.RightPeak : l.LeftPeak;
        string Said() => $"hum {hum}; steps {string.Join(", ", steps.Select(s => s.ToString()))}";

        Assert.True(Near(steps[0]) + 2f < Near(steps[1]) && Near(steps[1]) + 2f < Near(steps[2]), "not louder as they near: " + Said());
        Assert.All(steps, s => Assert.True(NearPeak(s) > FarPeak(s) + 6f, "not on their side: " + Said()));
        Assert.True(NearPeak(steps[1]) > NearPeak(hum) + 3f && NearPeak(steps[2]) > NearPeak(hum) + 6f, "lost under the hum: " + Said());
    }
}
