/*
 * Checks which camera and look the render world reports as shown, and when ShownSince restarts.
 * Views are built as objects with a camera and an optional look, and changes made between steps
 * are read back after the next one.
 */
namespace Ambermoor.Engine.Tests.Rendering;

public sealed class ShownViewTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A null style leaves the ViewLook out altogether, which is not the same as a look with the
    /// Plain style.
    /// </summary>
    private SceneObject View(string name, ViewStyle? style)
    {
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = new SceneObject(name);
            obj.Add<Camera>();
            if (style is { } s) obj.Add<ViewLook>(l => l.Style = s);
        });
        return obj;
    }

    [Fact]
    public void ShownSince_MovesOnlyWhenAnotherCameraTakesThePicture()
    {
        var first = View("first", ViewStyle.Footage);
        host.Step(3);
        var world = host.Runtime.Render;
        Assert.Same(first.GetComponent<Camera>(), world.ShownCamera);
        double firstSince = world.ShownSince;

        host.Step(10);
        Assert.Equal(firstSince, world.ShownSince);

        var second = View("second", ViewStyle.Shock);
        // Both cameras are active until this line; switching the first off leaves the second as
        // the one to show.
        first.SetActive(false);
        host.Step();

        Assert.Same(second.GetComponent<Camera>(), world.ShownCamera);
        Assert.Equal(ViewStyle.Shock, world.ShownLook!.Style);
        Assert.True(world.ShownSince > firstSince);
        // The new start is the real time of the frame that made the change, equal to six decimals.
        Assert.Equal(host.Runtime.Time.RealTime, world.ShownSince, 6);
    }

    [Fact]
    public void ShownSince_MovesToo_WhenTheShownCamerasLookChangesStyle()
    {
        var view = View("fright", ViewStyle.Plain);
        host.Step(3);
        var world = host.Runtime.Render;
        double plainSince = world.ShownSince;
        host.Step(10);
        Assert.Equal(plainSince, world.ShownSince);

        // The camera stays the same here, so the restart comes from the style alone.
        view.GetComponent<ViewLook>()!.Style = ViewStyle.Shock;
        host.Step();

        Assert.True(world.ShownSince > plainSince);
        Assert.Equal(host.Runtime.Time.RealTime, world.ShownSince, 6);
    }

    [Fact]
    public void ACameraWithoutALook_OrNoCameraAtAll_IsDrawnAsItIs()
    {
        var plain = View("plain", style: null);
        host.Step();
        Assert.NotNull(host.Runtime.Render.ShownCamera);
        Assert.Null(host.Runtime.Render.ShownLook);

        // With its camera gone, the world must drop the shown camera instead of keeping the last
        // one.
        plain.SetActive(false);
        host.Step();
        Assert.Null(host.Runtime.Render.ShownCamera);
        Assert.Null(host.Runtime.Render.ShownLook);
    }
}
