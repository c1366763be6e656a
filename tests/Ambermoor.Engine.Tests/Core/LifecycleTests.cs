/*
 * Pins down when the engine calls a behaviour's hooks, by having small behaviours write each call
 * into a list that the test compares with an expected order. A test makes its objects inside
 * HeadlessHost.Build, runs frames by hand with Step, and reads or clears the lists in between, so
 * where a step stands decides what a list can hold. Recorder logs the hooks of one object,
 * MadeWithScene does the same for a behaviour marked ICreatedWithScene, and Caller writes object
 * names into a shared log to show the order across objects.
 */
namespace Ambermoor.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour, IFrameUpdate, ILateUpdate, IFixedStep
    {
        public List<string> Calls { get; } = new();
        protected internal override void OnCreated() => Calls.Add("create");
        protected internal override void OnEnabled() => Calls.Add("enable");
        protected internal override void OnDisabled() => Calls.Add("disable");
        protected internal override void OnDestroyed() => Calls.Add("destroy");
        protected internal override void SetUp() => Calls.Add("setup");
        public void FrameUpdate() => Calls.Add("update");
        public void LateUpdate() => Calls.Add("late");
        public void FixedStep() => Calls.Add("fixed");
    }

    private sealed class MadeWithScene : Behaviour, ICreatedWithScene
    {
        public List<string> Calls { get; } = new();
        protected internal override void OnCreated() => Calls.Add("create");
        protected internal override void OnEnabled() => Calls.Add("enable");
        protected internal override void OnDestroyed() => Calls.Add("destroy");
        protected internal override void SetUp() => Calls.Add("setup");
    }

    private sealed class Caller : Behaviour, IFrameUpdate
    {
        /// <summary>
        /// Has to be set in the Add callback, before the first frame, because FrameUpdate writes to
        /// it unchecked. The callers share one list, which is what makes their order visible.
        /// </summary>
        public List<string> Log = null!;
        public void FrameUpdate() => Log.Add(Object.Name);
    }

    [Fact]
    public void SwitchingBehavioursOffAndOn_UpdatesExactlyTheLiveOnes_InTheOrderTheyCameAlive()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var objects = new Dictionary<string, SceneObject>();
        host.Build(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                objects[name] = new SceneObject(name).Add<Caller>(c => c.Log = log).Object;
        });
        // Switches off first, then on, with an empty string meaning no switch. The log is cleared
        // just before the step, so the comparison covers a single frame, while the on/off state
        // carries over from one call to the next.
        void FrameWith(string off, string on, params string[] expected)
        {
            if (off != "") objects[off].SetActive(false);
            if (on != "") objects[on].SetActive(true);
            log.Clear();
            host.Step();
            Assert.Equal(expected, log);
        }

        FrameWith("", "", "a", "b", "c");
        FrameWith("b", "", "a", "c");
        // b comes back behind c, not in its old place between a and c: switching on joins the end
        // of the order. The later lines show the same for a and then c, ending in b, a, c.
        FrameWith("a", "b", "c", "b");
        FrameWith("c", "", "b");
        FrameWith("", "a", "b", "a");
        FrameWith("", "c", "b", "a", "c");
    }

    [Fact]
    public void FirstFrame_RunsSetUpThenFixedThenUpdateThenLate()
    {
        var host = new HeadlessHost();
        // The frame has to be long enough for a fixed step to fall due, and the expected list
        // holds exactly one "fixed", so another delta could change the count.
        host.FrameDelta = 0.02;
        Recorder r = null!;
        host.Build(() => r = new SceneObject("a").AddComponent<Recorder>());
        host.Step();
        Assert.Equal(new[] { "create", "enable", "setup", "fixed", "update", "late" }, r.Calls);
    }

    [Fact]
    public void ComponentDestroyedNow_IsDisabledDestroyedAndGoneAtOnce_WhileItsObjectLivesOn()
    {
        var host = new HeadlessHost();
        Recorder r = null!;
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = new SceneObject("a");
            r = obj.AddComponent<Recorder>();
        });
        host.Step();
        // Forgets the calls of the first frame, so the list below holds what the destruction
        // caused. The step after it would add "update" or "late" if the component were still being
        // run.
        r.Calls.Clear();

        obj.DestroyComponentNow(r);
        host.Step();

        Assert.Equal(new[] { "disable", "destroy" }, r.Calls);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.DoesNotContain(r, obj.Components);
        Assert.False(obj.IsDestroyed);
        // An object cannot lose its transform this way; the call is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => obj.DestroyComponentNow(obj.Transform));
    }

    [Fact]
    public void ObjectCreatedInactive_IsCreatedOnlyWhenFirstActivated()
    {
        var host = new HeadlessHost();
        Recorder r = null!;
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = new SceneObject("a", active: false);
            r = obj.AddComponent<Recorder>();
        });
        host.Step(3);
        Assert.Empty(r.Calls);
        obj.SetActive(true);
        // No step lies between SetActive and this check, so create and enable run inside the call
        // itself. "setup" is missing because it waits for a frame.
        Assert.Equal(new[] { "create", "enable" }, r.Calls);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(new[] { "create", "enable", "disable", "enable" }, r.Calls);
    }

    [Fact]
    public void CreatedWithScene_IsCreatedAsItsBatchEnds_OnAnInactiveObject_AndOnlyOnce()
    {
        var host = new HeadlessHost();
        MadeWithScene early = null!;
        Recorder late = null!;
        SceneObject obj = null!;
        host.Build(() =>
        {
            obj = new SceneObject("a", active: false);
            early = obj.AddComponent<MadeWithScene>();
            late = obj.AddComponent<Recorder>();
            // Not before the batch ends: the builder may still be setting its fields.
            Assert.Empty(early.Calls);
        });
        // Build has returned but no frame has run. The marked behaviour is created although its
        // object is inactive, while the Recorder on the same object still waits for activation.
        Assert.Equal(new[] { "create" }, early.Calls);
        Assert.Empty(late.Calls);
        host.Step();
        obj.SetActive(true);
        host.Step();
        obj.DestroyNow();
        // Activation adds enable without a second create. No "disable" appears because
        // MadeWithScene does not log that hook.
        Assert.Equal(new[] { "create", "enable", "setup", "destroy" }, early.Calls);
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_NowHappensAtOnce()
    {
        var host = new HeadlessHost();
        Recorder a = null!, b = null!;
        SceneObject oa = null!, ob = null!;
        host.Build(() =>
        {
            oa = new SceneObject("a"); a = oa.AddComponent<Recorder>();
            ob = new SceneObject("b"); b = ob.AddComponent<Recorder>();
        });
        host.Step();
        oa.Destroy();
        Assert.False(oa.IsDestroyed);
        host.Step();
        Assert.True(oa.IsDestroyed);
        // Compares the tail alone, since the list also holds the calls of the frames before the
        // object went.
        Assert.EndsWith("disable,destroy", string.Join(",", a.Calls));
        ob.DestroyNow();
        Assert.True(ob.IsDestroyed);
        Assert.Null(host.Runtime.Objects.FindByName("b"));
    }
}
