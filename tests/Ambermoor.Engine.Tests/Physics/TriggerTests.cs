/*
 * Checks when trigger volumes report enter, stay and leave, to whom and in what order. Box builds
 * unit boxes whose Listener components write into one shared journal; a test changes the scene,
 * then StepAndTake runs one frame and hands over what was heard in it. Contacts are worked out in
 * the fixed step, so a change made between frames is heard only at the next step. Most tests
 * compare the whole journal, which makes an extra, missing or reordered message fail as well.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>Writes every contact it hears into a shared journal, as "object:kind:other".</summary>
    private sealed class Listener : Behaviour, ITriggerListener
    {
        /// <summary>
        /// Starts as a private list; Box replaces it with the test's shared journal, without which
        /// nothing this listener hears would reach the assertions.
        /// </summary>
        public List<string> Journal { get; set; } = new();
        public void TriggerEnter(Collider other) => Journal.Add($"{Name}:enter:{other.Name}");
        public void TriggerStay(Collider other) => Journal.Add($"{Name}:stay:{other.Name}");
        public void TriggerLeave(Collider other) => Journal.Add($"{Name}:leave:{other.Name}");
    }

    private sealed class Thrower : Behaviour, ITriggerListener
    {
        public void TriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The frame is as long as a fixed step, so one Step gives one round of contacts and the
    /// journals can be compared frame by frame.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };
    private readonly List<string> journal = new();

    /// <summary>
    /// Does not call host.Build itself, so several boxes can go into one Build, or be created
    /// directly between steps. With listens false the object still makes contacts but writes
    /// nothing, which keeps the expected journal to the side under test.
    /// </summary>
    private SceneObject Box(string name, Vector3 at, bool trigger, bool listens = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add<BoxCollider>(c => c.IsTrigger = trigger);
        if (listens) obj.Add<Listener>(l => l.Journal = journal);
        return obj;
    }

    private List<string> StepAndTake()
    {
        host.Step();
        // The copy must be taken before the clear: the listeners hold this same list, so it is
        // emptied in place and not replaced.
        var taken = journal.ToList();
        journal.Clear();
        return taken;
    }

    [Fact]
    public void MoverPassingThroughTrigger_GivesEnterStayLeave_ToBothSides()
    {
        SceneObject mover = null!;
        host.Build(() =>
        {
            Box("zone", Vector3.Zero, trigger: true);
            mover = Box("mover", new Vector3(5, 0, 0), trigger: false);
        });
        Assert.Empty(StepAndTake());

        // The boxes have sides of 1, so centres 0.5 apart overlap and centres 5 apart do not.
        mover.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal(new[] { "zone:enter:mover", "mover:enter:zone" }, StepAndTake());
        Assert.Equal(new[] { "zone:stay:mover", "mover:stay:zone" }, StepAndTake());

        mover.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(new[] { "zone:leave:mover", "mover:leave:zone" }, StepAndTake());
        Assert.Empty(StepAndTake());
    }

    [Fact]
    public void ObjectActivatedInsideTrigger_GetsEnter()
    {
        SceneObject sleeper = null!;
        host.Build(() =>
        {
            Box("zone", Vector3.Zero, trigger: true);
            sleeper = Box("sleeper", new Vector3(0.2f, 0, 0), trigger: false);
            // Put to sleep before the first step, so no contact exists yet and waking it must
            // produce an enter, not a stay.
            sleeper.SetActive(false);
        });
        Assert.Empty(StepAndTake());

        sleeper.SetActive(true);
        Assert.Equal(new[] { "zone:enter:sleeper", "sleeper:enter:zone" }, StepAndTake());
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyNow, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider, false)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyNow, false)]
    [InlineData(Removal.DestroyObject, true)]
    public void RemovingOneSide_GivesLeaveAtNextStep_ToTheSideStillLive(Removal how, bool goneAtEndOfFrame)
    {
        SceneObject inside = null!;
        host.Build(() =>
        {
            Box("zone", Vector3.Zero, trigger: true);
            inside = Box("inside", Vector3.Zero, trigger: false, listens: false);
        });
        Assert.Equal(new[] { "zone:enter:inside" }, StepAndTake());

        switch (how)
        {
            case Removal.DisableCollider: inside.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DeactivateObject: inside.SetActive(false); break;
            case Removal.DestroyObject: inside.Destroy(); break;
            case Removal.DestroyNow: inside.DestroyNow(); break;
        }
        // The removal itself must send nothing; the leave waits for the next step.
        Assert.Empty(journal);
        // A deferred destroy happens after this frame's steps, so the contact lasts one more step.
        if (goneAtEndOfFrame) Assert.Equal(new[] { "zone:stay:inside" }, StepAndTake());
        Assert.Equal(new[] { "zone:leave:inside" }, StepAndTake());
        Assert.Empty(StepAndTake());
    }

    [Fact]
    public void DeactivatedTrigger_SendsNothingToItsOwnListener()
    {
        SceneObject zone = null!;
        host.Build(() =>
        {
            zone = Box("zone", Vector3.Zero, trigger: true);
            Box("inside", Vector3.Zero, trigger: false);
        });
        StepAndTake();

        // The leave goes only to the side that is still active. The zone's own listener was
        // deactivated with it and must not hear its contact end.
        zone.SetActive(false);
        Assert.Equal(new[] { "inside:leave:zone" }, StepAndTake());
    }

    [Fact]
    public void ReenabledInsideTrigger_LeavesThenEntersAgain()
    {
        BoxCollider col = null!;
        host.Build(() =>
        {
            Box("zone", Vector3.Zero, trigger: true);
            col = Box("inside", Vector3.Zero, trigger: false, listens: false).GetComponent<BoxCollider>()!;
        });
        StepAndTake();

        // Nothing has moved by the time of the next step, yet the contact must not pass for an
        // unbroken one: switching the collider off ends it, even if it is back on before the step.
        col.Enabled = false;
        col.Enabled = true;
        Assert.Equal(new[] { "zone:leave:inside", "zone:enter:inside" }, StepAndTake());
    }

    [Fact]
    public void ColliderDisabledByAnEarlierEnter_GetsNoEnterOrLeave()
    {
        // The office trigger disables the animatronic in its enter; a later pair of the same step must not resurrect it.
        SceneObject bot = null!;
        host.Build(() =>
        {
            // The boxes form a chain: office ends at 0.5 and bot starts at 0.3, bot ends at 1.3
            // and light starts at 1.1, while office and light are apart. Only bot has a journal
            // listener, so any enter or leave it wrongly received would show up beside the
            // office's line.
            var office = Box("office", Vector3.Zero, trigger: true, listens: false);
            office.Add<Disabler>(d => d.Journal = journal);
            bot = Box("bot", new Vector3(0.8f, 0, 0), trigger: true);
            Box("light", new Vector3(1.6f, 0, 0), trigger: true, listens: false);
        });
        Assert.Equal(new[] { "office:disabled:bot" }, StepAndTake());
        Assert.False(bot.ActiveSelf);
        Assert.Empty(StepAndTake());
    }

    private sealed class Disabler : Behaviour, ITriggerListener
    {
        public List<string> Journal { get; set; } = new();
        public void TriggerEnter(Collider other)
        {
            // Runs while the step is still handing out contacts, so the other side is switched off
            // before its own enter for this pair is due.
            other.Object.SetActive(false);
            Journal.Add($"{Name}:disabled:{other.Name}");
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void OnlyPairsWithATrigger_MakeContacts(bool firstIsTrigger, bool secondIsTrigger, bool expectContact)
    {
        host.Build(() =>
        {
            // The boxes overlap by 0.5 in every case, so the trigger flags alone decide. Contains
            // is used because b's listener writes its own line too.
            Box("a", Vector3.Zero, firstIsTrigger);
            Box("b", new Vector3(0.5f, 0, 0), secondIsTrigger);
        });
        Assert.Equal(expectContact, StepAndTake().Contains("a:enter:b"));
    }

    [Fact]
    public void ListenerThatThrows_IsLogged_AndTheOtherSideStillHearsIt()
    {
        host.Build(() =>
        {
            // The zone throws in its enter, yet the step must go on to tell the mover. The log
            // line has to name both the component type and the object.
            Box("zone", Vector3.Zero, trigger: true, listens: false).Add<Thrower>();
            Box("mover", Vector3.Zero, trigger: false);
        });
        Assert.Equal(new[] { "mover:enter:zone" }, StepAndTake());
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Thrower on 'zone'"));
    }

    public enum Change { Nothing, MoveParent, Shrink, NoLongerTrigger, MoveAway }

    /// <summary>Volumes that rest are not tested again, so every way their overlap can end must still be seen.</summary>
    [Theory]
    [InlineData(Change.Nothing, "B:stay:A")]
    [InlineData(Change.MoveParent, "B:leave:A")]
    [InlineData(Change.Shrink, "B:leave:A")]
    [InlineData(Change.NoLongerTrigger, "B:leave:A")]
    [InlineData(Change.MoveAway, "B:leave:A")]
    public void RestingVolumes_KeepTheirContact_UntilSomethingAboutThemChanges(Change change, string expected)
    {
        var holder = new SceneObject("Holder");
        // A and B are 0.7 apart and overlap by 0.3. A joins the holder while the holder is at the
        // origin, so it stays in place, and moving the holder later moves A without touching A's
        // own transform.
        var a = Box("A", Vector3.Zero, trigger: true, listens: false);
        a.Transform.SetParent(holder.Transform);
        var b = Box("B", new Vector3(0.7f, 0f, 0f), trigger: false);
        Assert.Equal(new[] { "B:enter:A" }, StepAndTake());
        // This stay shows the pair at rest with its contact established; a change made any earlier
        // would not test a resting pair.
        Assert.Equal(new[] { "B:stay:A" }, StepAndTake());

        switch (change)
        {
            case Change.MoveParent: holder.Transform.Position = new Vector3(0f, 5f, 0f); break;
            // With a half size of 0.05, A and B reach only 0.05 + 0.5 = 0.55 towards each other,
            // less than the 0.7 between them.
            case Change.Shrink: a.GetComponent<BoxCollider>()!.Size = new Vector3(0.1f); break;
            case Change.NoLongerTrigger: a.GetComponent<BoxCollider>()!.IsTrigger = false; break;
            case Change.MoveAway: b.Transform.Position = new Vector3(3f, 0f, 0f); break;
        }
        Assert.Equal(new[] { expected }, StepAndTake());
    }

    [Fact]
    public void RestingVolumesWithSeveralPartners_KeepEachContact_WhileAnEarlierOneComesAndGoes()
    {
        // Each resting volume remembers its own run of partners; taking out the first volume shifts every
        // later one's place, and none of the others may lose, gain or swap a contact for it.
        var first = Box("W", new Vector3(0.5f, 0f, 0f), trigger: true, listens: false);
        // Z at 1.2 overlaps W (0.7 away) and Y (0.6 away) but not X (1.2 away). W, X and Y also
        // overlap one another, so each of them has several partners, though only Z writes to the
        // journal.
        Box("X", Vector3.Zero, trigger: true, listens: false);
        Box("Y", new Vector3(0.6f, 0f, 0f), trigger: true, listens: false);
        Box("Z", new Vector3(1.2f, 0f, 0f), trigger: false);
        Assert.Equal(new[] { "Z:enter:W", "Z:enter:Y" }, StepAndTake());

        first.SetActive(false);
        Assert.Equal(new[] { "Z:leave:W", "Z:stay:Y" }, StepAndTake());
        Assert.Equal(new[] { "Z:stay:Y" }, StepAndTake());

        first.SetActive(true);
        // Coming back puts W behind Y in the order of reports, and Y's contact must carry on as a
        // stay throughout.
        Assert.Equal(new[] { "Z:stay:Y", "Z:enter:W" }, StepAndTake());
        Assert.Equal(new[] { "Z:stay:Y", "Z:stay:W" }, StepAndTake());
    }

    [Fact]
    public void AListenerAddedToAVolumeThatWasAlreadyTouching_HearsStays_ThenTheLeave()
    {
        Box("A", Vector3.Zero, trigger: true, listens: false);
        var b = Box("B", new Vector3(0.7f, 0f, 0f), trigger: false, listens: false);
        host.Step(3);

        b.Add<Listener>(l => l.Journal = journal);
        // What the new listener hears in its first step is thrown away, so the test fixes only
        // what follows: a stay while touching, and a leave when B moves off.
        host.Step();
        journal.Clear();
        Assert.Equal(new[] { "B:stay:A" }, StepAndTake());

        b.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new[] { "B:leave:A" }, StepAndTake());
    }

    [Fact]
    public void NoFixedStep_NoContacts()
    {
        host.Build(() =>
        {
            Box("zone", Vector3.Zero, trigger: true);
            Box("mover", Vector3.Zero, trigger: false);
        });
        // At scale 0 a frame adds no game time, so no fixed step runs and the overlapping boxes
        // stay unreported. Once time runs again, both sides get their enter.
        host.Runtime.Time.Scale = 0;
        Assert.Empty(StepAndTake());
        host.Runtime.Time.Scale = 1;
        Assert.Equal(2, StepAndTake().Count);
    }
}
