/*
 * Checks that MenuSelect.Instance does not hold on to a destroyed object: it is read once before
 * the destruction, and must afterwards return the component built later.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuSelectTests
{
    [Fact]
    public void Instance_IsLookedUpAgainOnceItsObjectIsGone()
    {
        var game = new FlowHost();
        SceneObject first = null!;
        game.Host.Build(() => first = new SceneObject("Languages"));
        game.Host.Build(() => first.Add<MenuSelect>());
        Assert.Same(first.GetComponent<MenuSelect>(), MenuSelect.Instance);

        first.DestroyNow();
        MenuSelect second = null!;
        game.Host.Build(() => second = new SceneObject("Languages again").Add<MenuSelect>());

        Assert.Same(second, MenuSelect.Instance);
    }
}
