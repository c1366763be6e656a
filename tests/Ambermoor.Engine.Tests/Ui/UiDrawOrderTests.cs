/*
 * Checks which elements reach the draw list and in what order. Each test builds a small tree
 * through UiScene, runs a frame with Host.Step so the list is rebuilt, and compares the drawn
 * object names or inspects a single item. The list runs from back to front: root canvases by sort
 * order, then each canvas depth first. Changes to the tree are made between frames and are
 * expected in the list after the next step.
 */
namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiDrawOrderTests
{
    /// <summary>
    /// Keeps the list's own order, so comparing the arrays checks the order as well as the content.
    /// </summary>
    private static string[] DrawnNames(UiScene scene) =>
        scene.Ui.DrawList.Select(i => i.Element.Object.Name).ToArray();

    [Fact]
    public void TwoCanvases_DrawBySortOrder_NotByCreationOrder()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            // The canvas with the higher sort order is created first, so drawing by creation order
            // would give the reverse result.
            var top = UiScene.Canvas("Top", sortOrder: 5);
            UiScene.Box(top, "TopBox", UiRect.Fill());
            var bottom = UiScene.Canvas("Bottom", sortOrder: -1);
            UiScene.Box(bottom, "BottomBox", UiRect.Fill());
            return top;
        });
        scene.Host.Step();
        Assert.Equal(new[] { "BottomBox", "TopBox" }, DrawnNames(scene));
        // Both boxes fill the window, so (10, 10) lies in both and the hit must go to the one
        // drawn last.
        Assert.Same(scene.Ui.HitTest(new(10, 10))!.Object, scene.Host.Runtime.Objects.FindByName("TopBox"));
    }

    [Fact]
    public void OneCanvas_DrawsDepthFirst_ParentBeforeChildren_SiblingsInOrder()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            var a = UiScene.Box(canvas, "A", UiRect.Fill());
            // The children of A come before its sibling B, so B is drawn over the whole of A's
            // subtree.
            UiScene.Box(a, "A1", UiRect.Fill());
            UiScene.Box(a, "A2", UiRect.Fill());
            UiScene.Box(canvas, "B", UiRect.Fill());
            return canvas;
        });
        scene.Host.Step();
        Assert.Equal(new[] { "A", "A1", "A2", "B" }, DrawnNames(scene));
    }

    [Fact]
    public void HiddenObjects_DisabledElements_AndDisabledCanvases_AreLeftOut()
    {
        var scene = new UiScene();
        SceneObject hidden = null!, second = null!;
        UiImage disabled = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            hidden = UiScene.Box(canvas, "Hidden", UiRect.Fill());
            // This box is active itself and drops out only because its parent is hidden.
            UiScene.Box(hidden, "UnderHidden", UiRect.Fill());
            disabled = UiScene.Box(canvas, "Disabled", UiRect.Fill()).GetComponent<UiImage>()!;
            UiScene.Box(canvas, "Shown", UiRect.Fill());
            second = UiScene.Canvas("Second", sortOrder: 1);
            UiScene.Box(second, "OnSecond", UiRect.Fill());
            return canvas;
        });
        // Three separate switches are tried: the object, the element component and the canvas
        // component.
        hidden.SetActive(false);
        disabled.Enabled = false;
        second.GetComponent<UiCanvas>()!.Enabled = false;
        scene.Host.Step();
        Assert.Equal(new[] { "Shown" }, DrawnNames(scene));

        // The image on Disabled stays off, so its name is missing from the second list as well.
        hidden.SetActive(true);
        second.GetComponent<UiCanvas>()!.Enabled = true;
        scene.Host.Step();
        Assert.Equal(new[] { "Hidden", "UnderHidden", "Shown", "OnSecond" }, DrawnNames(scene));
    }

    [Fact]
    public void ElementsOutsideAnyCanvas_AreNotDrawn()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            // No ancestor carries a UiCanvas, so nothing collects this image for drawing.
            var loose = new SceneObject("Loose");
            loose.Add<UiImage>();
            return loose;
        });
        scene.Host.Step();
        Assert.Empty(scene.Ui.DrawList);
    }

    [Fact]
    public void CanvasInsideCanvas_IsDrawnOnceAsPartOfItsParent()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var outer = UiScene.Canvas("Outer", sortOrder: 10);
            // As a root canvas, -10 would put Inner behind Middle. Nested, its sort order has no
            // effect and its box is drawn with Outer at 10.
            var inner = UiScene.Canvas("Inner", sortOrder: -10);
            // Inner becomes a child before OuterBox is added, which is why InnerBox comes first.
            inner.Transform.SetParent(outer.Transform, keepWorld: false);
            UiScene.Box(inner, "InnerBox", UiRect.Fill());
            UiScene.Box(outer, "OuterBox", UiRect.Fill());
            UiScene.Box(UiScene.Canvas("Middle", sortOrder: 0), "MiddleBox", UiRect.Fill());
            return outer;
        });
        scene.Host.Step();
        Assert.Equal(new[] { "MiddleBox", "InnerBox", "OuterBox" }, DrawnNames(scene));
    }

    [Fact]
    public void DestroyedCanvas_LeavesTheDrawListAtTheEndOfThatFrame()
    {
        var scene = new UiScene();
        var canvas = scene.Build(() =>
        {
            var c = UiScene.Canvas("Canvas");
            UiScene.Box(c, "Box", UiRect.Fill());
            return c;
        });
        scene.Host.Step();
        Assert.Single(scene.Ui.DrawList);
        canvas.Destroy();
        // One frame after Destroy is enough for the box to be gone from the list.
        scene.Host.Step();
        Assert.Empty(scene.Ui.DrawList);
    }

    [Fact]
    public void EffectsOnTheSameObject_TravelWithTheDrawItem()
    {
        var scene = new UiScene();
        // Half the 1280 by 720 reference size, which gives the draw item its scale of 0.5.
        scene.Ui.ScreenSize = new(640, 360);
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            var label = new SceneObject("Label", canvas.Transform);
            label.Add<UiText>(t => t.Text = "Night 1");
            label.Add<UiShadow>(s => s.Distance = new(2, 2));
            // A disabled effect has to count as absent, so the item's Outline is null although the
            // component exists.
            label.Add<UiOutline>(o => o.Enabled = false);
            return canvas;
        });
        scene.Host.Step();
        var item = Assert.Single(scene.Ui.DrawList);
        Assert.NotNull(item.Shadow);
        Assert.Null(item.Outline);
        Assert.Equal(0.5f, item.Scale);
    }
}
