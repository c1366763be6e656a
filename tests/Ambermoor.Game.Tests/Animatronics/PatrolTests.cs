/*
 * Runs the patrol of the night's animatronics in a headless game and checks which waypoint, zone
 * and flags they end up with. Most tests start from Out, which builds a night, releases one
 * animatronic and runs one frame; they then either step frames or call the animatronic's methods
 * directly. Expected waypoint lists come from Waypoints.Of, which has its own tests here against
 * small hand-built zones. The pursuit and held flags in Activebot and bbool are static and shared
 * by all the animatronics, so tests that need them raised do so after Out has started the night.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

public sealed class PatrolTests
{
    /// <summary>A running night (office view shown) with <paramref name="bot"/> let out and set up.</summary>
    private static NightFixture Out(Func<NightFixture, botcontroller> bot, int night = 1, Action<botcontroller>? tweak = null)
    {
        // The tweak goes in through Create, ahead of StartNight and Release, so that set-up
        // already works with the changed fields. OnePointZone_DoesNotHangThePatrol depends on this
        // when it swaps the whole WPzone array.
        var f = NightFixture.Create(tweak: n => tweak?.Invoke(bot(n)));
        // The saved mode counts from zero: night 1 is stored as 0 and the sixth mode as 5. It has
        // to be stored before StartNight for the night to run in that mode.
        f.Store.SetInt(SaveKeys.GameMode, night - 1);
        f.StartNight();
        f.Release(bot(f));
        // After this frame cc, agent, WP and CurrWP are filled in, and tests read them without
        // further steps.
        f.Step();
        return f;
    }

    private static Collider VolumeCollider(SceneObject volume) => volume.GetComponent<Collider>()!;

    [Fact]
    public void SetUp_TakesItsFirstWaypointFromTheStartingZone()
    {
        var f = Out(n => n.Knight);

        Assert.Same(f.Cc, f.Knight.cc);
        Assert.Same(f.Knight.GetComponent<NavAgent>(), f.Knight.agent);
        Assert.Equal(Waypoints.Of(f.Zones[0]), f.Knight.WP);
        Assert.Contains(f.Knight.CurrWP, f.Knight.WP);
    }

    [Fact]
    public void WaypointList_IsTheZoneThenItsActiveDescendantsDepthFirst()
    {
        var host = new HeadlessHost();
        SceneObject zone = null!, a = null!, a1 = null!, b = null!, hidden = null!;
        host.Build(() =>
        {
            zone = new SceneObject("zone");
            a = new SceneObject("a", zone.Transform);
            a1 = new SceneObject("a1", a.Transform);
            hidden = new SceneObject("hidden", zone.Transform, active: false);
            // Not hidden itself, yet it is missing from the expected names because its parent is
            // hidden: a hidden point takes its whole branch out of the list.
            new SceneObject("under-hidden", hidden.Transform);
            b = new SceneObject("b", zone.Transform);
        });

        var names = Waypoints.Of(zone).Select(t => t.Object.Name);

        Assert.Equal(new[] { "zone", "a", "a1", "b" }, names);
    }

    public enum ZoneChange { None, PointHidden, PointShown, PointsSwapped }

    [Theory]
    [InlineData(ZoneChange.None, true)]
    [InlineData(ZoneChange.PointHidden, false)]
    [InlineData(ZoneChange.PointShown, false)]
    [InlineData(ZoneChange.PointsSwapped, false)]
    public void WaypointList_IsHandedOutAgain_OnlyWhileTheZoneHoldsTheSamePoints(ZoneChange change, bool reused)
    {
        var host = new HeadlessHost();
        SceneObject zone = null!, a = null!, b = null!, c = null!;
        host.Build(() =>
        {
            zone = new SceneObject("zone");
            a = new SceneObject("a", zone.Transform);
            b = new SceneObject("b", zone.Transform);
            c = new SceneObject("c", zone.Transform, active: false);
        });
        var last = Waypoints.Of(zone);
        var before = last.ToArray();

        switch (change)
        {
            case ZoneChange.PointHidden: b.SetActive(false); break;
            case ZoneChange.PointShown: c.SetActive(true); break;
            // The swap leaves three points before and after (zone, a, and b or c), so a check that
            // compared just the number of points would wrongly hand the old list out again.
            case ZoneChange.PointsSwapped: b.SetActive(false); c.SetActive(true); break;
        }
        // The earlier list is offered for reuse. Of returns that very instance while its points
        // still match the zone, and otherwise builds a new one without touching the old.
        var again = Waypoints.Of(zone, last);

        Assert.Equal(reused, ReferenceEquals(last, again));
        Assert.Equal(Waypoints.Of(zone), again);
        // Whoever still holds the old list keeps what it was given.
        Assert.Equal(before, last);
    }

    [Fact]
    public void Paused_TheAnimatronicStands_AndNothingIsCounted()
    {
        var f = Out(n => n.Ghost);
        f.Host.Runtime.Time.Scale = 0f;
        // In a running night, seen would turn a halted ghost into bbool.ghost = true. The flag
        // still being false at the end shows that it is not updated during a pause.
        f.Ghost.isActive = false;
        int spotcount = f.Ghost.spotcount, timerchange = f.Ghost.timerchange;
        var at = f.Ghost.Transform.Position;

        f.Step(400);

        Assert.True(f.Ghost.agent!.IsStopped);
        Assert.Equal(spotcount, f.Ghost.spotcount);
        Assert.Equal(timerchange, f.Ghost.timerchange);
        Assert.Equal(at, f.Ghost.Transform.Position);
        Assert.False(bbool.ghost);
    }

    [Fact]
    public void Knight_PicksAWaypointOnFramesOneAfterEachMultipleOf200()
    {
        // With 100 needed, the few picks made here cannot add up to a zone change, so countWp
        // moves by picks alone.
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 100);
        f.StepThroughTick(200);
        int picks = f.Knight.countWp;

        // StepThroughTick stops one frame past a multiple of 200, say at frame 201. The next 199
        // frames reach 400 without a pick, and the step after them is frame 401, where 401 % 200 =
        // 1 and the pick falls due.
        f.Step(199);
        Assert.Equal(picks, f.Knight.countWp);
        f.Step();

        Assert.Equal(picks + 1, f.Knight.countWp);
        Assert.Equal(1, f.Host.Frame % 200);
    }

    [Theory]
    [InlineData(1, 350)]
    [InlineData(2, 300)]
    [InlineData(3, 300)]
    [InlineData(4, 250)]
    [InlineData(5, 250)]
    [InlineData(6, 200)] // the sixth mode, past the week
    public void Ghost_PicksOnItsOwnCadence_QuickeningWithTheNight(int night, int period)
    {
        var f = Out(n => n.Ghost, night, b => b.countWPNeed = 100);
        f.Ghost.timerchange = period; // the next running frame makes it period + 1
        int picks = f.Ghost.countWp;

        f.Step();
        Assert.Equal(picks + 1, f.Ghost.countWp);
        // For night 1 the step above picks, the next 349 frames do not, and the 350th does, so two
        // picks lie exactly 350 frames apart.
        f.Step(period - 1);
        Assert.Equal(picks + 1, f.Ghost.countWp);
        f.Step();

        Assert.Equal(picks + 2, f.Ghost.countWp);
    }

    [Fact]
    public void MovingAnimatronic_HeadsForItsCurrentWaypoint()
    {
        var f = Out(n => n.Ghost);

        Assert.False(f.Ghost.agent!.IsStopped);
        Assert.Equal(f.Ghost.CurrWP!.Position, f.Ghost.agent.Destination);
    }

    [Theory]
    [InlineData(C.corpse)]
    [InlineData(C.bear)]
    [InlineData(C.facture)]
    public void KindsOtherThanKnightAndGhost_AreNeverSentAnywhere(int kind)
    {
        // A need of 0 lets a patrolling kind change zone from frame to frame, and 400 frames
        // outlast the longest pick period, 350. A missing path and a zone still at 0 therefore
        // show that these kinds take no part in the patrol.
        var f = Out(n => n.Ghost, tweak: b => { b.type = kind; b.countWPNeed = 0; });

        f.Step(400);

        Assert.False(f.Ghost.agent!.HasPath);
        Assert.Equal(0, f.Ghost.CurZone);
    }

    [Fact]
    public void ChangerNeverReturnsTheCurrentWaypoint()
    {
        var f = Out(n => n.Knight);
        var current = f.Knight.CurrWP;

        // The pick is random, so a single call could miss the current waypoint by luck. Comparing
        // all 200 results with the same waypoint works because changer returns its pick and leaves
        // CurrWP alone.
        for (int i = 0; i < 200; i++) Assert.NotSame(current, f.Knight.changer(f.Knight.WP));
    }

    [Fact]
    public void Changer_WithNoOtherWaypoint_KeepsTheCurrentOneWithoutDrawing()
    {
        var f = Out(n => n.Knight);
        var current = f.Knight.CurrWP!;
        long before = f.Draws;

        // Two entries, but both are the current waypoint: changer has to look at what the points
        // are, not at how many there are. Redrawing until another one came up would never end
        // here.
        Assert.Same(current, f.Knight.changer(new[] { current, current }));
        Assert.Same(current, f.Knight.changer(Array.Empty<Transform>()));
        // Draws counts the random numbers taken. A needless draw would shift the sequence that
        // later choices are made from.
        Assert.Equal(before, f.Draws);
    }

    [Fact]
    public void OnePointZone_DoesNotHangThePatrol()
    {
        SceneObject lone = null!;
        var f = Out(n => n.Knight, tweak: b =>
        {
            // A zone without children has itself as its one waypoint, so a pick finds no
            // alternative to the current one.
            lone = new SceneObject("LoneZone");
            b.WPzone = new[] { lone };
        });
        // Brings a zone change within reach of a single pick. The route has one zone, so CurZone
        // must still be 0 after the tick.
        f.Knight.countWPNeed = 1;

        f.StepThroughTick(200);

        Assert.Same(lone.Transform, f.Knight.CurrWP);
        Assert.Equal(0, f.Knight.CurZone);
    }

    [Fact]
    public void InPursuit_ZoneChangesAdvanceToTheFinalZone_WhichHolds()
    {
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 0);
        Activebot.knight = true;
        f.Knight.CurZone = 0; // a change from zone 0 counts from zone 1

        var zones = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            f.Step();
            zones.Add(f.Knight.CurZone);
        }

        // The first change counts from zone 1 instead of 0 and so lands on 1 + 1 = 2. That is the
        // last zone of the route, and the later changes stay there instead of running past the end
        // of WPzone.
        Assert.Equal(new[] { 2, 2, 2, 2 }, zones);
        Assert.Equal(Waypoints.Of(f.Zones[2]), f.Knight.WP);
        Assert.True(f.Knight.translate);
    }

    [Fact]
    public void KnightWithoutPursuit_NeverGoesBeyondZoneOne()
    {
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 0);

        // Zone 0 is entered by hand because the frame run inside Out may already have moved the
        // knight on.
        var seen = new HashSet<int> { 0 };
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            seen.Add(f.Knight.CurZone);
        }

        // The sorted set must match exactly, so the knight has to reach zone 1 as well as keep out
        // of zone 2.
        Assert.Equal(new[] { 0, 1 }, seen.Order());
    }

    [Fact]
    public void GhostWithoutPursuit_CanReachTheFinalZone()
    {
        var f = Out(n => n.Ghost, tweak: b => b.countWPNeed = 0);

        var seen = new HashSet<int> { 0 };
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            seen.Add(f.Ghost.CurZone);
        }

        Assert.Contains(2, seen);
    }

    [Fact]
    public void TwoZoneRoute_FirstZoneChangeGoesToZoneOneAndNoFurther()
    {
        // Cuts the route to zones 0 and 1. A pursuit change from zone 0 would go to 2 on the full
        // route, an index that does not exist here, so the result has to be held at 1.
        var f = Out(n => n.Knight, tweak: b => { b.countWPNeed = 0; b.WPzone = b.WPzone[..2]; });
        Activebot.knight = true;

        f.Step(5);

        Assert.Equal(1, f.Knight.CurZone);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void LightRetreat_TakesItOneZoneBack_AndCallsOffThePursuit(int zone, int expected)
    {
        var f = Out(n => n.Knight);
        f.Knight.CurZone = zone;
        // Differs from the reset value 0, so the check further down can tell a kept pick count
        // from a cleared one.
        f.Knight.countWp = 1;
        var waypoint = f.Knight.CurrWP;
        Activebot.knight = true;

        // The handler is called directly and no frame follows, so the checks see what the retreat
        // itself does, without any picks or zone changes by the patrol.
        f.Knight.TriggerEnter(VolumeCollider(f.LightVolume));

        Assert.Equal(expected, f.Knight.CurZone);
        Assert.Equal(Waypoints.Of(f.Zones[expected]), f.Knight.WP);
        Assert.False(Activebot.knight);
        Assert.True(f.Knight.spot);
        Assert.Equal(500, f.Knight.spotcount);
        Assert.Equal(1, f.Knight.countWp);
        // The retreat swaps the list but not the current waypoint. Coming from zone 2, CurrWP can
        // therefore be a point that is not in WP.
        Assert.Same(waypoint, f.Knight.CurrWP);
    }

    [Fact]
    public void LightRetreatWindow_EndsOnThe501stRunningFrame()
    {
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 100);
        f.Knight.TriggerEnter(VolumeCollider(f.LightVolume));

        // The retreat sets spotcount to 500, yet spot is still up after 500 frames and drops on
        // the next, so the window outlasts the count by one frame.
        f.Step(500);
        Assert.True(f.Knight.spot);
        f.Step();

        Assert.False(f.Knight.spot);
    }

    [Fact]
    public void LightVolume_ReachesTheAnimatronicThroughThePhysics()
    {
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 100);
        f.Knight.CurZone = 2;
        f.LightVolume.Transform.Position = f.Knight.Transform.Position;

        f.LightVolume.SetActive(true);
        f.Step(3);

        // One zone back from 2 after three frames inside the light: entering the volume counts
        // once, not once for each frame of overlap.
        Assert.Equal(1, f.Knight.CurZone);
        Assert.True(f.Knight.spot);
    }

    [Fact]
    public void CameraVolume_HaltsWhileTheAnimatronicIsInside()
    {
        var f = Out(n => n.Knight, tweak: b => b.countWPNeed = 100);
        f.CameraVolume.Transform.Position = f.Knight.Transform.Position;

        f.CameraVolume.SetActive(true);
        f.Step(3);
        Assert.False(f.Knight.isActive);
        Assert.True(f.Knight.agent!.IsStopped);

        // Hiding the volume has to count as leaving it, or the knight would stay halted for good
        // once the camera volume is switched off.
        f.CameraVolume.SetActive(false);
        f.Step(3);
        Assert.True(f.Knight.isActive);
        Assert.False(f.Knight.agent.IsStopped);
    }

    [Fact]
    public void Replay_ResetsTheAnimatronicAndEverySharedFlag()
    {
        var f = Out(n => n.Knight);
        f.Knight.CurZone = 2;
        f.Knight.countWp = 3;
        f.Knight.spot = true;
        f.Knight.translate = true;
        f.Knight.isActive = false;
        f.Knight.spotcount = 42;
        int timerchange = f.Knight.timerchange;
        // Flags of all four kinds are raised although just the knight is replayed, since one
        // replay must clear them for the others too.
        Activebot.knight = Activebot.ghost = Activebot.bear = Activebot.corpse = true;
        bbool.knight = bbool.ghost = bbool.bear = bbool.corpse = true;

        f.Knight.replay();

        Assert.Equal(0, f.Knight.CurZone);
        Assert.Equal(0, f.Knight.countWp);
        Assert.False(f.Knight.spot || f.Knight.translate || f.Knight.choose);
        Assert.False(Activebot.knight || Activebot.ghost || Activebot.bear || Activebot.corpse);
        Assert.False(bbool.knight || bbool.ghost || bbool.bear || bbool.corpse);
        Assert.Equal(Waypoints.Of(f.Zones[0]), f.Knight.WP);
        Assert.Contains(f.Knight.CurrWP, f.Knight.WP);
        Assert.True(f.Knight.agent!.IsStopped);
        Assert.Equal(ObjectNames.Enemy, f.Knight.Object.Name);
        // From here on the checks cover what replay leaves alone: isActive, spotcount and
        // timerchange keep the values they had before the call.
        Assert.False(f.Knight.isActive);
        Assert.Equal(42, f.Knight.spotcount);
        Assert.Equal(timerchange, f.Knight.timerchange);
    }

    [Fact]
    public void Closedbot_TakesTheNearestWithin100Units_ElseARandomOne()
    {
        var f = Out(n => n.Knight);
        var here = f.Knight.Transform.Position;
        SceneObject At(string name, Vector3 offset)
        {
            SceneObject o = null!;
            f.Host.Build(() => { o = new SceneObject(name); o.Transform.Position = here + offset; });
            return o;
        }
        var far = At("far", new Vector3(500f, 0f, 0f));
        var near = At("near", new Vector3(3f, 0f, 0f));
        var tie = At("tie", new Vector3(-3f, 0f, 0f));
        var farther = At("farther", new Vector3(600f, 0f, 0f));

        // near and tie are both 3 units away, on opposite sides; the one that comes first in the
        // array wins.
        Assert.Same(near, f.Knight.closedbot(new[] { far, near, tie }));
        // Both lie beyond 100 units, so the choice is random and either is accepted.
        Assert.Contains(f.Knight.closedbot(new[] { far, farther }), new[] { far, farther });
        Assert.Null(f.Knight.closedbot(Array.Empty<SceneObject>()));
        Assert.Same(far.Transform, f.Knight.closedp(new[] { far.Transform }));
    }

    [Fact]
    public void Wpchoose_TakesTheGroupOfTheNearestMarkerWithoutTheGroupItself()
    {
        var f = Out(n => n.Knight);
        SceneObject group = null!;
        f.Host.Build(() =>
        {
            group = new SceneObject("Group");
            for (int i = 0; i < 2; i++)
            {
                var marker = new SceneObject($"Marker{i}", group.Transform) { Tag = Tags.Waypoints };
                // Marker0 sits exactly on the knight, at distance 0, so no other tagged marker can
                // be nearer and this group is the one chosen.
                marker.Transform.Position = f.Knight.Transform.Position + new Vector3(i, 0f, 0f);
            }
        });

        f.Knight.Wpchoose();

        // Unlike Waypoints.Of, which puts the zone first, this list must not contain the group.
        Assert.Equal(new[] { "Marker0", "Marker1" }, f.Knight.WP.Select(t => t.Object.Name));
    }
}
