/*
 * Checks what happens when the knight is, or is not, in sight of the watched camera. Watching
 * starts a night, releases the knight and selects a view; the tests then call visible or seen
 * directly, so no frames run between a call and its checks. visible tests the sight line, renames
 * and halts the knight and rolls once per episode, with _botChecked marking the episode as spent.
 * seen turns the halted state and the night's timer into the static flags in bbool and Activebot.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

public sealed class SightingTests
{
    /// <summary>A running night with the knight out and camera <paramref name="view"/> watched; no frame has run the sighting since.</summary>
    private static NightFixture Watching(int view = 0)
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Release(f.Knight);
        f.Step();
        f.Cc.Cam(view);
        // The frame above may already have spent an episode. Clearing the mark makes the next call
        // to visible the first one of a new episode.
        f.Knight._botChecked = false;
        return f;
    }

    private static SceneObject Blocker(NightFixture f, string name, bool trigger)
    {
        SceneObject wall = null!;
        // Halfway between the knight and the watched camera, so the one-unit box cuts the sight
        // line. The view is read from activCam, which means the camera must be chosen before this
        // is called.
        var midway = (f.Knight.Transform.Position + f.Views[f.Cc.activCam].Transform.Position) / 2f;
        f.Host.Build(() =>
        {
            wall = new SceneObject(name);
            wall.Transform.Position = midway;
            wall.Add<BoxCollider>(c => { c.IsTrigger = trigger; c.Size = new Vector3(1f, 1f, 1f); });
        });
        return wall;
    }

    [Fact]
    public void InView_HaltsAndRollsOnlyOnTheFirstFrameOfTheEpisode()
    {
        var f = Watching();
        long before = f.Draws;

        f.Knight.visible();
        f.Knight.visible();
        f.Knight.visible();

        // Three calls but one draw: the first sets _botChecked, and the other two find the episode
        // spent.
        Assert.Equal(1, f.Draws - before);
        Assert.Equal(ObjectNames.Camera, f.Knight.Object.Name);
        Assert.False(f.Knight.isActive);
        Assert.True(f.Knight._botChecked);
    }

    [Theory]
    [InlineData("Wall", false)]
    [InlineData("Doorway", true)]
    public void AnyColliderButCamera_BlocksTheSightLine(string name, bool trigger)
    {
        var f = Watching();
        // Starts halted, so that finding isActive true afterwards proves that a blocked view sets
        // the knight walking again.
        f.Knight.isActive = false;
        Blocker(f, name, trigger);

        f.Knight.visible();

        Assert.Equal(ObjectNames.Enemy, f.Knight.Object.Name);
        Assert.True(f.Knight.isActive);
        Assert.False(f.Knight._botChecked);
    }

    [Fact]
    public void ColliderNamedCamera_DoesNotBlock()
    {
        var f = Watching();
        Blocker(f, ObjectNames.Camera, trigger: true);

        f.Knight.visible();

        Assert.Equal(ObjectNames.Camera, f.Knight.Object.Name);
        Assert.False(f.Knight.isActive);
    }

    [Fact]
    public void LeavingViewForOneFrame_StartsANewEpisodeWithANewRoll()
    {
        var f = Watching();
        f.Knight.visible();
        var wall = Blocker(f, "Wall", trigger: false);
        // This blocked call stands for the one frame out of view. It clears _botChecked, which is
        // what allows the new roll once the wall is hidden.
        f.Knight.visible();
        wall.SetActive(false);
        long before = f.Draws;

        f.Knight.visible();

        Assert.Equal(1, f.Draws - before);
    }

    [Theory]
    [InlineData("figure shown")]
    [InlineData("white noise")]
    [InlineData("no monitor")]
    public void NoRoll_WhenTheViewCannotShowTheFigure_AndTheEpisodeStaysSpent(string condition)
    {
        // The jumpscare view has no monitor of its own, so there is nothing to show a figure on.
        var f = Watching(condition == "no monitor" ? NightFixture.Jumpscare : 0);
        if (condition == "figure shown") f.Monitors[0]!.ActivateOnCameraBot(BotModel.Hare);
        if (condition == "white noise") f.WhiteNoise.SetActive(true);
        long before = f.Draws;

        f.Knight.visible();
        // Removes whatever kept the first call from rolling. The second call must still not draw,
        // because the first one used up the episode even without a roll.
        f.Monitors[0]!.DeactivateOnCameraBots();
        f.WhiteNoise.SetActive(false);
        f.Knight.visible();

        Assert.Equal(0, f.Draws - before);
        Assert.True(f.Knight._botChecked);
        Assert.False(f.Knight.isActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfficeView_KeepsTheNameCamera_AndTheHaltingFromTheVolumes(bool isActive)
    {
        var f = Watching(NightFixture.Office);
        f.Knight.isActive = isActive;
        f.Knight.Object.Name = ObjectNames.Enemy;
        // With any other view this wall would name the knight Enemy and set it walking. In the
        // office view it changes neither the name nor isActive.
        Blocker(f, "Wall", trigger: false);
        long before = f.Draws;

        f.Knight.visible();

        Assert.Equal(ObjectNames.Camera, f.Knight.Object.Name);
        Assert.Equal(isActive, f.Knight.isActive);
        Assert.Equal(0, f.Draws - before);
    }

    [Fact]
    public void SuccessfulRoll_ShowsTheFigure_PlaysTheLookSound_AndLightsTheSpot()
    {
        var f = Watching(1);
        var monitor = f.Monitors[1]!;
        var viewSound = f.Views[1].GetComponent<AudioSource>()!;

        // The roll is random, so fresh episodes are tried until one succeeds. The limit of 1000
        // turns a roll that never succeeds into a failed check instead of an endless loop.
        for (int i = 0; i < 1000 && !monitor.BotIsActive(BotModel.Hare); i++)
        {
            f.Knight._botChecked = false; // a fresh episode each time
            f.Knight.visible();
        }

        Assert.True(monitor.BotIsActive(BotModel.Hare));
        // The loop stops at the first success, so a count of exactly one also shows that the
        // failed rolls before it played nothing.
        Assert.Equal(1, f.Audio.Count(viewSound, NightFixture.LookInClip));
        Assert.True(f.Spots[1].ActiveSelf);
        Assert.Equal(1, f.Cc._monsterLightMode);
    }

    /// <summary>
    /// The flags come as functions because they must be read after seen has run; plain values would
    /// be fixed when the data is built.
    /// </summary>
    public static TheoryData<int, Func<bool>> HeldFlags => new()
    {
        { C.corpse, () => bbool.corpse },
        { C.knight, () => bbool.knight },
        { C.ghost, () => bbool.ghost },
        { C.bear, () => bbool.bear },
    };

    [Theory]
    [MemberData(nameof(HeldFlags))]
    public void Seen_KeepsTheHeldFlagOfTheKindInStepWithHalting(int kind, Func<bool> held)
    {
        var f = Watching();
        f.Knight.type = kind;

        f.Knight.isActive = false;
        f.Knight.seen();
        Assert.True(held());

        f.Knight.isActive = true;
        f.Knight.seen();
        Assert.False(held());
    }

    [Fact]
    public void Seen_ForKindFour_WritesNoHeldFlagButStillRaisesTheHalfNightPursuit()
    {
        var f = Watching();
        f.Knight.type = C.facture;
        f.Knight.isActive = false;
        f.Cc.timer = 5001;

        f.Knight.seen();

        // No held flag is written, not even the one for facture, while the pursuit below is raised
        // by the timer, whatever the kind.
        Assert.False(bbool.corpse || bbool.knight || bbool.ghost || bbool.bear || bbool.facture);
        Assert.True(Activebot.knight && Activebot.ghost && Activebot.bear);
    }

    [Fact]
    public void WatchingTheKnight_PutsKnightsIntoPursuit_ButNotInTheLightRetreatWindow()
    {
        var f = Watching();
        f.Knight.isActive = false;
        // As after a retreat from the light. Watching then still sets the held flag, but must not
        // start the pursuit again until spot drops.
        f.Knight.spot = true;

        f.Knight.seen();
        Assert.True(bbool.knight);
        Assert.False(Activebot.knight);

        f.Knight.spot = false;
        f.Knight.seen();
        Assert.True(Activebot.knight);
    }

    [Theory]
    [InlineData(5000, false)]
    [InlineData(5001, true)]
    public void FromTheMiddleOfTheNight_KnightGhostAndBearPursue(int timer, bool pursuit)
    {
        var f = Watching();
        // Not halted, so the knight is not being held by a camera and the timer is the one thing
        // left that can start a pursuit. It does so past 5000, not at it.
        f.Knight.isActive = true;
        f.Cc.timer = timer;

        f.Knight.seen();

        Assert.Equal(pursuit, Activebot.knight);
        Assert.Equal(pursuit, Activebot.ghost);
        Assert.Equal(pursuit, Activebot.bear);
        Assert.False(Activebot.corpse);
    }
}
