namespace Ambermoor.Engine.Tests.Core;

/// <summary>Test hosts run side by side on the runner's threads; each thread sees only its own game.</summary>
public sealed class CurrentRuntimeTests
{
    [Fact]
    public void GamesOnTwoThreads_EachSeeTheirOwnRuntime_WhileTheyRunAtOnce()
    {
        using var bothMade = new Barrier(2);
        var seen = new Runtime?[2];
        var made = new Runtime?[2];
        var frames = new int[2];

        void Play(int i)
        {
            var host = new HeadlessHost(new RuntimeOptions { Seed = i + 1 });
            made[i] = host.Runtime;
            // Both games exist before either looks: a runtime shared by the process would show one of them the other's.
            bothMade.SignalAndWait();
            seen[i] = Runtime.CurrentOrNull;
            host.Step(i + 2);
            frames[i] = Clock.FrameCount;
        }

        var threads = new[] { new Thread(() => Play(0)), new Thread(() => Play(1)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.NotSame(made[0], made[1]);
        Assert.Same(made[0], seen[0]);
        Assert.Same(made[1], seen[1]);
        Assert.Equal(new[] { 2, 3 }, frames);
    }
}
