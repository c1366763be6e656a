/*
 * Pins down which object MonoSingleton hands out: the first copy wins over one from a later scene,
 * one is made when there is none, and each runtime has its own. Keeper counts its set-ups, so a
 * second initialisation would show.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class MonoSingletonTests
{
    private sealed class Keeper : MonoSingleton<Keeper>
    {
        public int Starts;
        protected override void SetUp() => Starts++;
    }

    private static FlowHost TwoScenes() => new FlowHost()
        .WithScene("First", () => new SceneObject("Keeper here").Add<Keeper>())
        .WithScene("Second", () => new SceneObject("Keeper again").Add<Keeper>());

    [Fact]
    public void LaterCopy_DestroysItsOwnObject_AndTheFirstSurvivesTheSceneChange()
    {
        var game = TwoScenes();
        game.Open("First");
        game.Host.Step();
        var first = Keeper.Instance;

        game.Open("Second");
        game.Host.Step();

        Assert.Same(first, Keeper.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, first.Starts);
        Assert.Null(game.Runtime.Objects.FindByName("Keeper again"));
        // Inactive objects are searched too, so a later copy that was merely switched off would
        // fail the test.
        Assert.Single(game.Runtime.Objects.FindAllOfType<Keeper>(includeInactive: true));
    }

    [Fact]
    public void Instance_WithNoneAround_MakesOneNamedAfterItsType_ThatIsKeptAcrossLoads()
    {
        var game = new FlowHost().WithScene("Empty");
        game.Open("Empty");

        var made = Keeper.Instance;
        // Loading the scene again would drop an ordinary object; the one made on demand has to
        // outlive it without a second set-up.
        game.Open("Empty");
        game.Host.Step();

        Assert.Equal("Keeper", made.Object.Name);
        Assert.True(made.Object.KeepAcrossLoads);
        Assert.False(made.IsDestroyed);
        Assert.Same(made, Keeper.Instance);
        Assert.Equal(1, made.Starts);
    }

    [Fact]
    public void EachRunningGame_HasItsOwnInstance()
    {
        var one = TwoScenes();
        one.Open("First");
        var fromOne = Keeper.Instance;

        var two = TwoScenes();
        two.Open("First");
        var fromTwo = Keeper.Instance;

        Assert.NotSame(fromOne, fromTwo);
        // Instance follows the current runtime, which is the second game's by now. Switching back
        // must find the first Keeper again.
        one.Runtime.MakeCurrent();
        Assert.Same(fromOne, Keeper.Instance);
    }
}
