/*
 * Plays the same scripted night twice from one seed and requires both runs to match in log,
 * positions, zones and draw count. Play sets up the fixture, presses the controls at fixed frames,
 * records the state and then wins; the test compares the two records.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

public sealed class DeterminismTests
{
    private sealed record Run(string[] Log, Vector3[] Positions, int[] Zones, long Draws, bool[] Released);

    /// <summary>Plays a second night of the fixture with a few camera switches and a light, then wins it.</summary>
    private static Run Play(int seed)
    {
        // Everything that shapes the night is set before StartNight, including the stored mode.
        var f = NightFixture.Create(seed, n => { n.KnightSpawner.cup = 600; n.GhostSpawner.cup = 1500; });
        f.Store.SetInt(SaveKeys.GameMode, 1);
        f.StartNight();
        var presses = new Dictionary<int, Action>
        {
            [400] = () => f.Cc.Cam(0),
            [900] = () => f.Cc.Cam(1),
            [1300] = () => f.Cc.light(),
            [1700] = () => f.Cc.Cam(2),
            [2300] = () => f.Cc.Cam(NightFixture.Office),
            [2600] = () => f.Cc.Cam(3),
        };
        for (int frame = 0; frame < 3000; frame++)
        {
            if (presses.TryGetValue(frame, out var press)) press();
            f.Step();
        }
        // Read before WinCheat, so the values are those of the night in play; the log is taken
        // after it and includes the win.
        var bots = new[] { f.Knight, f.Ghost };
        var positions = bots.Select(b => b.Transform.Position).ToArray();
        var zones = bots.Select(b => b.CurZone).ToArray();
        var released = bots.Select(b => b.Object.ActiveSelf).ToArray();
        f.Cc.WinCheat();
        f.Step(5);
        // The frame number is part of each line, so an event that merely shifts by a frame also
        // breaks the match.
        var log = f.Host.Runtime.Log.Lines.Select(l => $"{l.Frame} {l.Level} {l.Text}").ToArray();
        return new Run(log, positions, zones, f.Draws, released);
    }

    [Fact]
    public void OneSeed_ReplaysTheSameNight()
    {
        var first = Play(seed: 11);
        var second = Play(seed: 11);

        // Compared member by member, because record equality would compare the arrays by
        // reference.
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Zones, second.Zones);
        Assert.Equal(first.Draws, second.Draws);
        // Guards against an empty match: both bots must have been active.
        Assert.Equal(new[] { true, true }, first.Released);
        Assert.Contains(first.Log, l => l.EndsWith("ControlCam 10000"));
    }
}
