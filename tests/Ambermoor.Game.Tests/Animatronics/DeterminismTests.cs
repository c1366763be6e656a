/*
 * Checks that a night depends only on its seed and its scripted presses. Night plays 3000 frames
 * and wins, Play does this in one go, and AssertSame compares the records. The second test
 * alternates two nights, which share the current-game slot, so each has to make its own game
 * current before acting.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

public sealed class DeterminismTests
{
    /// <summary>
    /// Record equality would compare these arrays by reference, which is why AssertSame goes field
    /// by field.
    /// </summary>
    private sealed record Run(string[] Log, Vector3[] Positions, int[] Zones, long Draws, bool[] Released);

    /// <summary>A second night of the fixture with a few camera switches and a light, played frame by frame, then won.</summary>
    private sealed class Night
    {
        private const int Frames = 3000;
        private readonly NightFixture f;
        private readonly Dictionary<int, Action> presses;
        private int frame;

        public Night(int seed)
        {
            f = NightFixture.Create(seed, n => { n.KnightSpawner.cup = 600; n.GhostSpawner.cup = 1500; });
            f.Store.SetInt(SaveKeys.GameMode, 1);
            f.StartNight();
            presses = new Dictionary<int, Action>
            {
                [400] = () => f.Cc.Cam(0),
                [900] = () => f.Cc.Cam(1),
                [1300] = () => f.Cc.light(),
                [1700] = () => f.Cc.Cam(2),
                [2300] = () => f.Cc.Cam(NightFixture.Office),
                [2600] = () => f.Cc.Cam(3),
            };
        }

        public bool Done => frame >= Frames;

        public void Step()
        {
            // A press outside a frame works on the current game, which another night may have taken.
            f.Host.Runtime.MakeCurrent();
            // Keys count completed steps: the press at 400 runs just before the 401st step.
            if (presses.TryGetValue(frame, out var press)) press();
            f.Step();
            frame++;
        }

        public Run Finish()
        {
            f.Host.Runtime.MakeCurrent();
            var bots = new[] { f.Knight, f.Ghost };
            // Positions, zones and active flags are copied before the win, which could change
            // them; log and draws are read afterwards and include it.
            var positions = bots.Select(b => b.Transform.Position).ToArray();
            var zones = bots.Select(b => b.CurZone).ToArray();
            var released = bots.Select(b => b.Object.ActiveSelf).ToArray();
            f.Cc.WinCheat();
            f.Step(5);
            // The frame number is part of the text, so an event shifted by one frame counts as a
            // difference.
            var log = f.Host.Runtime.Log.Lines.Select(l => $"{l.Frame} {l.Level} {l.Text}").ToArray();
            return new Run(log, positions, zones, f.Draws, released);
        }
    }

    private static Run Play(int seed)
    {
        var night = new Night(seed);
        while (!night.Done) night.Step();
        return night.Finish();
    }

    private static void AssertSame(Run expected, Run actual)
    {
        Assert.Equal(expected.Log, actual.Log);
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Zones, actual.Zones);
        Assert.Equal(expected.Draws, actual.Draws);
    }

    [Fact]
    public void OneSeed_ReplaysTheSameNight()
    {
        var first = Play(seed: 11);
        var second = Play(seed: 11);

        AssertSame(first, second);
        // Both bots must have come out, or two uneventful nights would match trivially.
        Assert.Equal(new[] { true, true }, first.Released);
        Assert.Contains(first.Log, l => l.EndsWith("ControlCam 10000"));
    }

    [Fact]
    public void TwoNightsPlayedInTurns_EachPlayAsIfAlone()
    {
        var one = new Night(seed: 11);
        var two = new Night(seed: 12);
        // Both nights have the same length, so when one is done, two is as well.
        while (!one.Done)
        {
            one.Step();
            two.Step();
        }

        // The reference night plays first and takes over the current game; Finish then makes its
        // own game current again.
        AssertSame(Play(seed: 11), one.Finish());
        AssertSame(Play(seed: 12), two.Finish());
    }
}
