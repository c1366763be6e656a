using System.Runtime.CompilerServices;

namespace Ambermoor.Game.Tests.Longrun;

/// <summary>Collects garbage, so it runs alone rather than beside other tests.</summary>
[Collection(SoakCollection.Name)]
public sealed class NightUnloadTests
{
    /// <summary>
    /// Back in the menu, nothing of the night is reachable any more: a runtime that kept one of its parts
    /// (a spare sound voice, the last step's moved colliders, a callback list's snapshot, the game
    /// manager's slot) kept the whole night with it, every object of it linked to the rest.
    /// </summary>
    [Fact]
    public void NightLeftForTheMenu_IsCollected()
    {
        var game = new WholeGame(seed: 5);
        game.Ads.Settings.LoadDelay = 0f;
        Assert.True(Until(game, () => game.Scene == SceneNames.Menu, 3000), "never reached the menu");
        var night = PlayAWhile(game);

        game.Runtime.Scenes.Load(SceneNames.Menu);
        game.Host.Step(5);
        Assert.Equal(SceneNames.Menu, game.Scene);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = night.Where(w => w.Ref.IsAlive).Select(w => w.Name).ToList();
        Assert.True(alive.Count == 0, $"{alive.Count} of the night's {night.Count} components still reachable: {string.Join(", ", alive.Take(12))}");
    }

    /// <summary>The night opened from the menu and played for a few seconds; only weak references to its components come out.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Ref)> PlayAWhile(WholeGame game)
    {
        Assert.True(game.TapButton(MenuButtons.StartNormal), "no START NIGHT in the menu");
        Assert.True(Until(game, () => game.Scene == SceneNames.Night, 600), "the night did not open");
        Assert.True(Until(game, () => game.Runtime.IsSuspended ? game.TapButton("AdClose") && false : game.TapButton(NightButtons.Start), 600), "no start button");
        game.Host.Step(300);
        var night = new List<(string, WeakReference)>();
        foreach (var o in game.Runtime.Objects.All)
            if (!Kept(o))
                foreach (var c in o.Components) night.Add(($"{c.GetType().Name} on '{o.Name}'", new WeakReference(c)));
        Assert.Contains(night, w => w.Item1.StartsWith(nameof(ControlCam), StringComparison.Ordinal));
        return night;
    }

    private static bool Kept(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.Object.KeepAcrossLoads) return true;
        return false;
    }

    private static bool Until(WholeGame game, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (game.Dialogs.Current is { } dialog) game.Dialogs.Press(dialog, AlertButtonRole.Positive);
            if (done()) return true;
            game.Host.Step();
        }
        return done();
    }
}
