/*
 * Tests what follows when an animatronic enters the office trigger or the energy runs out: time
 * stops, the jumpscare view shows one head, and the lose screen comes later. Enter only places a
 * bot inside the trigger; the next Step handles the contact, so each test steps before asserting.
 * Time scale is zero from then on, yet frames keep advancing, and the delayed lose screen and the
 * head's shaking are both checked against frame numbers. The fixture's Knight is a Hare and its
 * Ghost a Foxy unless a test changes the model.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics.Attack;

public sealed class OfficeAttackTests
{
    /// <summary>
    /// Needs the exact text at Warning level; the same text logged at another level doesn't count.
    /// </summary>
    private static bool Warned(AttackFixture a, string text) =>
        a.Night.Host.Runtime.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text == text);

    /// <summary>
    /// Chiken falls into the default arm, so a value outside the four would also give the chicken
    /// head. The test for such a value therefore names its expected head itself.
    /// </summary>
    private static SceneObject HeadOf(AttackFixture a, BotModel model) => model switch
    {
        BotModel.Hare => a.HareHead,
        BotModel.Foxy => a.FoxyHead,
        BotModel.Bear => a.BearHead,
        _ => a.ChickenHead,
    };

    [Theory]
    [InlineData(BotModel.Hare)]
    [InlineData(BotModel.Foxy)]
    [InlineData(BotModel.Bear)]
    [InlineData(BotModel.Chiken)]
    public void BotEnteringTheOffice_StopsTime_ShowsItsHead_DisablesIt_AndLoses(BotModel model)
    {
        var a = AttackFixture.Started();
        a.Night.Knight.Model = model;

        a.Enter(a.Night.Knight);
        a.Night.Step();

        Assert.Equal(0f, a.Night.TimeScale);
        Assert.Equal(new[] { NightFixture.Jumpscare }, a.Night.ShownViews());
        Assert.Equal(NightFixture.Jumpscare, a.Cc.activCam);
        Assert.Equal(new[] { HeadOf(a, model) }, a.ShownHeads());
        Assert.False(a.Night.Knight.Object.ActiveSelf);
        Assert.False(a.Night.Plan.ActiveSelf);
        Assert.Equal(1, a.Night.LogCount("Lose"));
        Assert.Equal(GameManager.GameState.Lose, a.Manager!.gameState);
        Assert.False(a.PauseButton.ActiveSelf);
        // The contact step already sets the Lose state, but the screen has to wait for a later
        // tick.
        Assert.False(a.Night.LoseScreen.ActiveSelf);

        Assert.True(a.Night.Host.RunUntil(() => a.Night.LoseScreen.ActiveSelf, 200));
        Assert.Equal(1, a.Night.LogCount("screamer"));
        // The screen goes up on a frame-number tick rather than a fixed time after the contact, so
        // the counter stands one past a multiple of LoseTick when the run stops.
        Assert.Equal(1, a.Night.Host.Frame % screamer.LoseTick);
        Assert.Equal(0f, a.Night.TimeScale);
    }

    [Theory]
    [InlineData(SceneObject.Untagged)]
    [InlineData(Tags.Light)]
    [InlineData(Tags.Camera)]
    public void ColliderWithAnotherTag_ChangesNothing(string tag)
    {
        var a = AttackFixture.Started();
        // It sits where a bot would and has a collider of its own, which leaves the tag as the
        // reason nothing happens.
        var visitor = new SceneObject("Visitor") { Tag = tag };
        visitor.Transform.Position = AttackFixture.OfficeSpot;
        visitor.Add<SphereCollider>(c => c.Radius = 0.4f);

        a.Night.Step(3);

        Assert.Equal(1f, a.Night.TimeScale);
        Assert.Equal(new[] { NightFixture.Office }, a.Night.ShownViews());
        Assert.Empty(a.ShownHeads());
        Assert.True(visitor.ActiveSelf);
        Assert.True(a.Night.Plan.ActiveSelf);
        Assert.Equal(0, a.Night.LogCount("Lose"));
        Assert.Equal(GameManager.GameState.Play, a.Manager!.gameState);
    }

    [Theory]
    [InlineData(true, BotModel.Foxy)]
    [InlineData(false, BotModel.Hare)]
    public void TwoEnteringInOneStep_ShowTheHeadOfTheOneHandledLast_AndBothAreDisabled(bool knightFirst, BotModel shown)
    {
        var a = AttackFixture.Started();
        // With knightFirst the Ghost is handled last and Foxy's head stays up; the other way round
        // the Knight is last and the Hare's head remains.
        var (first, second) = knightFirst ? (a.Night.Knight, a.Night.Ghost) : (a.Night.Ghost, a.Night.Knight);

        // Contacts are handled in the order the colliders came live.
        a.Enter(first);
        a.Enter(second);
        a.Night.Step();

        Assert.Equal(new[] { HeadOf(a, shown) }, a.ShownHeads());
        Assert.False(a.Night.Knight.Object.ActiveSelf);
        Assert.False(a.Night.Ghost.Object.ActiveSelf);
        // The second entry is handled in full although the game is already lost, so the line is
        // logged twice.
        Assert.Equal(2, a.Night.LogCount("Lose"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ModelOutsideTheFour_KeepsTheHeadAlreadySet_OrTheBear(bool chickenAlreadySet)
    {
        var a = AttackFixture.Started();
        // A head set beforehand survives an unknown model; with none set, the bear is the
        // fallback.
        if (chickenAlreadySet) a.Scare.ActiveHead = a.ChickenHead;
        a.Night.Knight.Model = (BotModel)7;

        a.Enter(a.Night.Knight);
        a.Night.Step();

        Assert.Equal(new[] { chickenAlreadySet ? a.ChickenHead : a.BearHead }, a.ShownHeads());
        Assert.False(a.Night.Knight.Object.ActiveSelf);
    }

    [Fact]
    public void EnergyRunningOut_ShowsTheBearsHead_AndTheLoseScreen()
    {
        var a = AttackFixture.Started();
        a.Night.Release(a.Night.Knight);
        // The Knight is out as a Hare, so a bear head can't have been picked from a bot's model.
        a.Night.Knight.Model = BotModel.Hare;
        a.Night.Step();

        a.Night.Energy.FillAmount = 0f;
        a.Night.Step(2);

        Assert.Equal(new[] { a.BearHead }, a.ShownHeads());
        Assert.Equal(new[] { NightFixture.Jumpscare }, a.Night.ShownViews());
        Assert.Equal(GameManager.GameState.Lose, a.Manager!.gameState);
        Assert.True(a.Night.Host.RunUntil(() => a.Night.LoseScreen.ActiveSelf, 200));
        Assert.Equal(1, a.Night.LogCount("screamer"));
        // That line belongs to the office trigger, which no bot entered; the Lose state was
        // reached by the energy path alone.
        Assert.Equal(0, a.Night.LogCount("Lose"));
    }

    [Fact]
    public void LoseScreen_IsShownOnlyOnce_LaterTicksKeepTimeStopped()
    {
        var a = AttackFixture.Started();
        a.Enter(a.Night.Knight);
        a.Night.Step();
        Assert.True(a.Night.Host.RunUntil(() => a.Night.LoseScreen.ActiveSelf, 200));

        // Restarts time by hand. A run of LoseTick frames must contain one tick, and that tick
        // stops time again without showing or logging the screen anew.
        a.Night.Host.Runtime.Time.Scale = 1f;
        a.Night.Step(screamer.LoseTick);

        Assert.Equal(0f, a.Night.TimeScale);
        Assert.Equal(1, a.Night.LogCount("screamer"));
        Assert.True(a.Night.LoseScreen.ActiveSelf);
    }

    [Fact]
    public void LoseScreenAlreadyUp_IsNotShownAgainAndLogsNothing()
    {
        var a = AttackFixture.Started();
        a.Night.LoseScreen.SetActive(true);
        a.Enter(a.Night.Knight);

        // One step for the contact plus a whole LoseTick, so at least one tick falls after the
        // attack began.
        a.Night.Step(screamer.LoseTick + 1);

        Assert.Equal(0, a.Night.LogCount("screamer"));
        Assert.Equal(0f, a.Night.TimeScale);
    }

    [Fact]
    public void WithoutAGameStateManager_TheJumpscareStillPlays_WithAWarning()
    {
        var a = AttackFixture.Started(withManager: false);

        a.Enter(a.Night.Knight);
        a.Night.Step();

        Assert.True(Warned(a, "No game state manager in this scene; the jumpscare does not switch to Lose."));
        Assert.DoesNotContain(a.Night.Host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(new[] { a.HareHead }, a.ShownHeads());
        Assert.True(a.Night.Host.RunUntil(() => a.Night.LoseScreen.ActiveSelf, 200));
    }

    /// <summary>
    /// Upright, rolled and tilted heads, so a shake along world axes would fail for the turned
    /// ones.
    /// </summary>
    public static TheoryData<Vector3> HeadTurns => new() { Vector3.Zero, new Vector3(0f, 0f, 90f), new Vector3(30f, 45f, 0f) };

    [Theory]
    [MemberData(nameof(HeadTurns))]
    public void Head_ShakesAlongItsOwnAxesEveryFrame_WhilePaused_InRunsOfTen(Vector3 headAngles)
    {
        var a = AttackFixture.Started(tweak: f => f.HareHead.Transform.LocalEuler = headAngles);
        a.Enter(a.Night.Knight);
        a.Night.Step();
        var head = a.HareHead.Transform;
        // The step is given in the head's own axes and rotated into world space: mostly upwards
        // for an upright head, mostly sideways for one rolled by 90 degrees.
        var perFrame = Vector3.Transform(new Vector3(0.0001f, 0.0101f, 0f), head.Rotation);

        var signs = new List<(int Frame, int Sign)>();
        for (int i = 0; i < 40; i++)
        {
            var before = head.Position;
            a.Night.Step();
            var moved = head.Position - before;
            // The dot product tells whether this frame moved along the step or against it; the
            // next assertion then checks the full distance.
            int sign = Vector3.Dot(moved, perFrame) > 0 ? 1 : -1;
            Assert.True(Vector3.Distance(moved, perFrame * sign) < 1e-5f, $"frame {a.Night.Host.Frame}: moved {moved}");
            signs.Add((a.Night.Host.Frame, sign));
        }

        Assert.Equal(0f, a.Night.TimeScale);
        // Pairs each frame with the one after it and keeps the later frame where the direction
        // flips. Flips come ten frames apart on numbers ending in 6, so 40 frames hold four.
        var turns = signs.Zip(signs.Skip(1)).Where(p => p.First.Sign != p.Second.Sign).Select(p => p.Second.Frame).ToList();
        Assert.Equal(4, turns.Count);
        Assert.All(turns, frame => Assert.Equal(6, frame % 10));
    }
}
