/*
 * Checks which renderers count as visible to the live cameras, and which cameras and lights the
 * render world lists as live. AddCamera and AddBox build the scene, a Step works out visibility,
 * and the test then reads IsVisible. The result is kept from frame to frame, so several tests
 * change the scene after a first step and step again. The active camera, the light list and a
 * disabled renderer are read without a step, as they follow changes at once.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Without lookAt the camera faces along +Z. Near 0.1, far 50 and a 60° field of view are fixed
    /// here because the positions in the tests are worked out from them.
    /// </summary>
    private Camera AddCamera(string name, Vector3 position, Vector3? lookAt = null, float depth = 0)
    {
        Camera camera = null!;
        host.Build(() =>
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = position;
            if (lookAt is { } target) obj.Transform.LookAt(target);
            camera = obj.Add<Camera>(c => { c.FieldOfView = 60; c.NearClip = 0.1f; c.FarClip = 50; c.Depth = depth; });
        });
        return camera;
    }

    private MeshRenderer AddBox(Vector3 position, float size = 1)
    {
        MeshRenderer renderer = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("box");
            obj.Transform.Position = position;
            renderer = obj.Add<MeshRenderer>(r => r.Size = new Vector3(size));
        });
        return renderer;
    }

    [Theory]
    [InlineData(0, 0, 5, 1, true)]      // straight ahead
    [InlineData(0, 0, -5, 1, false)]    // behind
    [InlineData(0, 0, -0.5f, 2, true)]  // centre behind, but big enough to reach in front
    [InlineData(20, 0, 5, 1, false)]    // far off to the side
    [InlineData(0, 8, 5, 1, false)]     // above the 60° view
    [InlineData(0, 3.2f, 5, 1, true)]   // at the top edge: the corner pokes in
    [InlineData(0, 0, 60, 1, false)]    // past the far plane
    [InlineData(0, 0, 0.01f, 0.01f, false)] // nearer than the near plane
    public void Renderer_IsVisible_OnlyWhenItsBoundsTouchTheView(float x, float y, float z, float size, bool expected)
    {
        // Example for the top edge: half of 60° has a tangent of 0.577, so the view reaches y =
        // 3.175 at z = 5.5, the back of the box. The box at 3.2 has its underside at 2.7, so that
        // corner is inside although its centre is not. The box of size 2 centred at z = -0.5
        // reaches forward to 0.5, past the near plane.
        AddCamera("view", Vector3.Zero);
        var box = AddBox(new Vector3(x, y, z), size);

        host.Step();

        Assert.Equal(expected, box.IsVisible);
    }

    [Theory]
    [InlineData(true, 20f, true)]   // inside the fog
    [InlineData(true, 30f, false)]  // past its end: all fog, nothing to see
    [InlineData(false, 30f, true)]  // no fog: the far plane decides
    public void Fog_HidesWhatLiesPastItsEnd(bool fogOn, float distance, bool expected)
    {
        var render = host.Runtime.Render;
        render.FogEnabled = fogOn;
        render.FogStart = 5f;
        render.FogEnd = 25f;
        AddCamera("view", Vector3.Zero);
        // The box at 30 begins at 29.5, past the fog's end at 25 but well short of the far plane
        // at 50, so only the fog can hide it.
        var box = AddBox(new Vector3(0, 0, distance));

        host.Step();

        Assert.Equal(expected, box.IsVisible);
    }

    [Theory]
    [InlineData(16f / 9f, true)]
    [InlineData(1f, false)]
    public void WiderPicture_SeesFurtherToTheSide(float aspect, bool expected)
    {
        host.Runtime.Render.Aspect = aspect;
        AddCamera("view", Vector3.Zero);
        // The field of view is the vertical angle, and the aspect widens it sideways. At z = 5 the
        // half height is 2.887, so the half width is 5.13 at 16:9 but 2.887 at 1:1; the box starts
        // at x = 4.4, between the two.
        var box = AddBox(new Vector3(4.5f, 0, 5), 0.2f);

        host.Step();

        Assert.Equal(expected, box.IsVisible);
    }

    // What a renderer keeps between frames must give way to every change that moves it or the view.
    [Theory]
    [InlineData("none", false)]
    [InlineData("box moves into view", true)]
    [InlineData("parent moves it into view", true)]
    [InlineData("box grows into view", true)]
    [InlineData("parent grows it into view", true)]
    [InlineData("camera turns to it", true)]
    [InlineData("camera moves near it", true)]
    [InlineData("second camera comes on", true)]
    public void Visibility_FollowsChangesAfterTheFirstFrame(string change, bool expected)
    {
        var camera = AddCamera("view", Vector3.Zero);
        var second = AddCamera("side", Vector3.Zero, lookAt: new Vector3(10, 0, 0));
        // Faces the box from the start but is switched off, so the box stays hidden until this
        // camera is enabled.
        second.Enabled = false;
        SceneObject parent = null!;
        MeshRenderer box = null!;
        host.Build(() =>
        {
            parent = new SceneObject("holder");
            parent.Transform.Position = new Vector3(10, 0, 0);
            var obj = new SceneObject("box", parent.Transform);
            box = obj.Add<MeshRenderer>(r => r.Size = new Vector3(0.5f));
        });
        host.Step();
        // The box must have been found hidden once before the change, so that a stale result would
        // be caught below. The "none" case matches no branch and shows that it stays hidden when
        // nothing changes.
        Assert.False(box.IsVisible);

        switch (change)
        {
            case "box moves into view": box.Transform.Position = new Vector3(0, 0, 5); break;
            case "parent moves it into view": parent.Transform.Position = new Vector3(0, 0, 5); break;
            // With a half size of 8 the box spans x from 2 to 18 and z from -8 to 8, which brings
            // it into the view without moving its centre. The parent's scale of 32 on a size of
            // 0.5 gives the same 16.
            case "box grows into view": box.Size = new Vector3(16f); break;
            case "parent grows it into view": parent.Transform.LocalScale = new Vector3(32f); break;
            case "camera turns to it": camera.Transform.LookAt(new Vector3(10, 0, 0)); break;
            case "camera moves near it": camera.Transform.Position = new Vector3(10, 0, -5); break;
            case "second camera comes on": second.Enabled = true; break;
        }
        host.Step();

        Assert.Equal(expected, box.IsVisible);
    }

    [Fact]
    public void TurnedCamera_SeesWhatItLooksAt()
    {
        AddCamera("view", Vector3.Zero, lookAt: new Vector3(10, 0, 0));
        var ahead = AddBox(new Vector3(10, 0, 0));
        // Straight ahead of an unturned camera, so it would be visible if the turn were ignored.
        var formerlyAhead = AddBox(new Vector3(0, 0, 10));

        host.Step();

        Assert.True(ahead.IsVisible);
        Assert.False(formerlyAhead.IsVisible);
    }

    [Fact]
    public void AnyLiveCamera_MakesARendererVisible()
    {
        AddCamera("front", Vector3.Zero, lookAt: new Vector3(0, 0, 10));
        var back = AddCamera("back", Vector3.Zero, lookAt: new Vector3(0, 0, -10));
        // Behind the front camera and ahead of the back one, so its visibility rests on the back
        // camera alone.
        var behindFront = AddBox(new Vector3(0, 0, -5));

        host.Step();
        Assert.True(behindFront.IsVisible);

        back.Object.SetActive(false);
        host.Step();
        Assert.False(behindFront.IsVisible);
    }

    [Fact]
    public void WithoutLiveCamera_NothingIsVisible_AndDisabledRenderersReadFalse()
    {
        var camera = AddCamera("view", Vector3.Zero);
        var box = AddBox(new Vector3(0, 0, 5));
        host.Step();
        Assert.True(box.IsVisible);

        box.Enabled = false;
        // Reads false at once, with no step in between, although the last step found it visible.
        Assert.False(box.IsVisible);
        Assert.DoesNotContain(box, host.Runtime.Render.Renderers);

        box.Enabled = true;
        camera.Enabled = false;
        host.Step();
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void ScaledParent_GrowsTheBounds()
    {
        AddCamera("view", Vector3.Zero);
        MeshRenderer child = null!;
        host.Build(() =>
        {
            var parent = new SceneObject("big");
            parent.Transform.LocalScale = new Vector3(10);
            var obj = new SceneObject("wall", parent.Transform);
            // Position is in world space, so the parent's scale does not move this point. The
            // centre is 2 behind the camera, and the bounds reach in front of it only if they take
            // in the parent's scale of 10.
            obj.Transform.Position = new Vector3(0, 0, -2);
            child = obj.Add<MeshRenderer>();
        });

        host.Step();

        Assert.True(child.IsVisible);
    }

    [Fact]
    public void ActiveCamera_IsTheDeepest_AndOfEqualDepthsTheOneEnabledLast()
    {
        var office = AddCamera("office", Vector3.Zero, depth: 1);
        var hall = AddCamera("hall", Vector3.Zero, depth: 1);
        var jumpscare = AddCamera("jumpscare", Vector3.Zero, depth: 5);
        var render = host.Runtime.Render;
        Assert.Same(jumpscare, render.ActiveCamera);

        jumpscare.Object.SetActive(false);
        // Office and hall have equal depth; hall was built later and so was enabled last.
        Assert.Same(hall, render.ActiveCamera);

        // Switching office off and on makes it the last enabled, which moves it ahead of hall.
        office.Enabled = false;
        office.Enabled = true;
        Assert.Same(office, render.ActiveCamera);

        office.Object.Destroy();
        hall.Object.Destroy();
        // Destroy is deferred to the end of a frame, so the step is needed before both cameras are
        // gone.
        host.Step();
        Assert.Null(render.ActiveCamera);
    }

    [Fact]
    public void Lights_ListsOnlyLiveLights()
    {
        Light lamp = null!, spot = null!;
        host.Build(() =>
        {
            lamp = new SceneObject("lamp").Add<Light>();
            spot = new SceneObject("spot").Add<Light>(l => { l.Type = LightType.Spot; l.Enabled = false; });
        });
        // Fetched once and checked again after the changes: the list is a live view that follows
        // lights going on and off, not a snapshot.
        var lights = host.Runtime.Render.Lights;
        Assert.Equal([lamp], lights);

        spot.Enabled = true;
        lamp.Object.SetActive(false);

        Assert.Equal([spot], lights);
    }
}
