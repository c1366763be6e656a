/*
 * Checks scene objects as a whole: copying, lookups, scene loads, messages, fault isolation and
 * the active flag. The tests build small hierarchies through a headless host and mostly carry a
 * Holder, whose fields show what was copied or received. Lookups see only objects that are active
 * through their whole parent chain, unless asked otherwise. Many checks run without a step,
 * because changes to activity, parents or components must show up at once.
 */
namespace Ambermoor.Engine.Tests.Core;

public sealed class ObjectTests
{
    /// <summary>
    /// Holds a single reference, a list of references and a plain value, the three cases that
    /// copying treats differently, plus two message targets.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public SceneObject? Target;
        public List<SceneObject> Items = new();
        public int Value;
        public string Received = "";

        public void Hear(string text) => Received = text;
        public void Ping() => Received = "ping";
    }

    private sealed class Thrower : Behaviour, IFrameUpdate
    {
        public void FrameUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour, IFrameUpdate
    {
        public int Frames;
        public void FrameUpdate() => Frames++;
    }

    [Fact]
    public void Copy_DuplicatesHierarchyAndRemapsInnerReferences()
    {
        var host = new HeadlessHost();
        SceneObject template = null!, outside = null!;
        host.Build(() =>
        {
            outside = new SceneObject("outside");
            template = new SceneObject("button");
            var label = new SceneObject("label", template.Transform);
            // The list mixes an object inside the template with one outside it, since copying must
            // handle the two differently.
            template.Add<Holder>(h => { h.Target = label; h.Items = new() { label, outside }; h.Value = 7; });
        });

        var copy = template.Copy();
        var holder = copy.GetComponent<Holder>()!;
        var copiedLabel = copy.Transform.FindChild("label")!.Object;

        Assert.NotSame(template, copy);
        // References into the copied hierarchy now point at the copy's own label, not at the
        // template's.
        Assert.Same(copiedLabel, holder.Target);
        Assert.Same(copiedLabel, holder.Items[0]);
        // The outside object is not part of the template, so the copy shares it.
        Assert.Same(outside, holder.Items[1]);
        Assert.Equal(7, holder.Value);
        // The list itself is new, so adding to the copy's list leaves the template's alone.
        Assert.NotSame(template.GetComponent<Holder>()!.Items, holder.Items);
    }

    [Fact]
    public void Find_SeesActiveObjectsUnlessAskedForInactiveOnes()
    {
        var host = new HeadlessHost();
        host.Build(() =>
        {
            var parent = new SceneObject("parent", active: false);
            // The child's own flag is on; it is hidden from lookups only because its parent is
            // off.
            new SceneObject("child", parent.Transform) { Tag = "WP" }.AddComponent<Holder>();
            new SceneObject("free") { Tag = "WP" };
        });

        Assert.Null(host.Runtime.Objects.FindByName("child"));
        Assert.Null(host.Runtime.Objects.FindOfType<Holder>());
        Assert.NotNull(host.Runtime.Objects.FindOfType<Holder>(includeInactive: true));
        // Two objects carry the tag, but the child is inactive through its parent, so only the
        // free one counts.
        Assert.Single(host.Runtime.Objects.FindAllWithTag("WP"));
    }

    // A lookup keeps its answer between changes; each change here must give the answer a fresh search would.
    [Theory]
    [InlineData("none", "second")]
    [InlineData("deactivate second", "third")]
    [InlineData("disable second's holder", "third")]
    [InlineData("destroy second's holder", "third")]
    [InlineData("destroy second", "third")]
    [InlineData("first gets a holder", "first")]
    [InlineData("second under a switched-off parent", "third")]
    [InlineData("new object first in line", "second")]
    public void FindOfType_FollowsEveryChangeAfterALookup(string change, string expected)
    {
        var host = new HeadlessHost();
        SceneObject first = null!, second = null!, off = null!;
        host.Build(() =>
        {
            first = new SceneObject("first");
            second = new SceneObject("second");
            second.AddComponent<Holder>();
            new SceneObject("third").AddComponent<Holder>();
            off = new SceneObject("off", active: false);
        });
        var objects = host.Runtime.Objects;
        // This first lookup matters: it gives the registry an answer to keep, which the change
        // below must then make out of date.
        Assert.Equal("second", objects.FindOfType<Holder>()!.Object.Name);

        switch (change)
        {
            case "deactivate second": second.SetActive(false); break;
            case "disable second's holder": second.GetComponent<Holder>()!.Enabled = false; break;
            case "destroy second's holder": second.DestroyComponentNow(second.GetComponent<Holder>()!); break;
            case "destroy second": second.DestroyNow(); break;
            // The order follows the objects, not the components: this holder is added last but
            // sits on the oldest object, so it wins.
            case "first gets a holder": first.AddComponent<Holder>(); break;
            // Second keeps its own flag on, so the registry must notice a change of parent as well
            // as a change of flag.
            case "second under a switched-off parent": second.Transform.SetParent(off.Transform); break;
            // The new object goes to the end of the line, so second stays the answer, even though
            // the set of holders has changed.
            case "new object first in line": new SceneObject("later").AddComponent<Holder>(); break;
        }

        Assert.Equal(expected, objects.FindOfType<Holder>()!.Object.Name);
        // The single and the list lookup must agree on which object comes first.
        Assert.Equal(expected, objects.FindAllOfType<Holder>()[0].Object.Name);
    }

    [Fact]
    public void SceneLoad_ReplacesObjectsAtEndOfFrame_KeepsSurvivors_MatchesNamesIgnoringCase()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Add("Menu", () => new SceneObject("menu-title"));
        rt.Scenes.Add("Game", () => new SceneObject("office"));
        rt.LoadSceneNow("Menu");
        var keeper = new SceneObject("keeper") { KeepAcrossLoads = true };

        // The load is only queued: the menu's object is still found until the step ends the frame.
        rt.Scenes.Load("game");
        Assert.NotNull(rt.Objects.FindByName("menu-title"));
        host.Step();

        // Asked for as "game", but the current name is spelled as registered.
        Assert.Equal("Game", rt.Scenes.CurrentName);
        Assert.Null(rt.Objects.FindByName("menu-title"));
        Assert.NotNull(rt.Objects.FindByName("office"));
        Assert.False(keeper.IsDestroyed);
        // An unknown name is refused right away with false and an error line.
        Assert.False(rt.Scenes.Load("nowhere"));
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("nowhere"));
    }

    [Fact]
    public void SendMessage_ReachesPublicMethods_WithOrWithoutText_AndWarnsOtherwise()
    {
        var host = new HeadlessHost();
        Holder h = null!;
        host.Build(() => h = new SceneObject("listener").AddComponent<Holder>());

        Assert.True(h.Object.SendMessage("Hear", "loaded"));
        Assert.Equal("loaded", h.Received);
        Assert.True(h.Object.SendMessage("Ping"));
        Assert.Equal("ping", h.Received);
        // An unknown method gives false and a warning, not an exception.
        Assert.False(h.Object.SendMessage("Missing", "x"));
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Missing"));
    }

    [Fact]
    public void ExceptionInOneBehaviour_IsLogged_AndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        Counter c = null!;
        host.Build(() =>
        {
            // Added before the counter, so it throws first in each frame. Had the exception ended
            // the frame, the counter would stay at 0 instead of reaching 3.
            new SceneObject("bad").AddComponent<Thrower>();
            c = new SceneObject("good").AddComponent<Counter>();
        });
        host.Step(3);
        Assert.Equal(3, c.Frames);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Thrower on 'bad'"));
    }

    [Fact]
    public void HierarchyActiveFlag_FollowsParents()
    {
        var host = new HeadlessHost();
        SceneObject parent = null!, child = null!;
        host.Build(() =>
        {
            parent = new SceneObject("p");
            child = new SceneObject("c", parent.Transform);
        });
        parent.SetActive(false);
        // The parent's switch leaves the child's own flag alone, so the child comes back by itself
        // when the parent does.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }
}
