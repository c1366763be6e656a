/*
 * Plays nights to a loss and checks the record kept in Cc.Loss and the words the lose screen makes
 * of it. Losses come about in three ways: a performer gets in, the meter is emptied, or the
 * wanderer is set down near a doorway. PlayToTheWords then waits for the screen's Content, which
 * appears later than the screen itself, and Line reads the text. The last tests cover the timing
 * of the words, which loss is kept when two are recorded, and how a position is matched to a door.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The lose screen says what ended the night, by which door, at what hour, with a hint for that cause, once the fright has been seen.</summary>
public sealed class LoseScreenTests
{
    /// <summary>
    /// Takes the last word of the object's name: "Cause", "Reached" or "Hint".
    /// </summary>
    private static string Line(string name) => Scenes.Find($"Loss {name}")!.GetComponent<UiText>()!.Text;

    private static SceneObject Content => Scenes.Find("Lose Screen")!.Transform.FindChild("Content")!.Object;

    /// <summary>Plays until the lose screen's words are up; false when they never came.</summary>
    private static bool PlayToTheWords(NightRun run, int maxFrames, Action<NightRun>? player = null) =>
        run.PlayUntil(() => run.Shown("Lose Screen") && Content.ActiveSelf, maxFrames, player);

    /// <summary>
    /// Plays until the jumpscare view comes on, noting the night's timer and any performer inside
    /// the office as it goes. The timer has to be taken on the way, because the lose screen is
    /// expected to state the hour of the entry, not the hour at which its words appear.
    /// </summary>
    private static (botcontroller Entrant, int Timer) RunUntilAPerformerGetsIn(NightRun run)
    {
        botcontroller? entrant = null;
        int timer = 0;
        var jumpscare = run.Cc.cam[run.Cc.JumpscareView];
        Assert.True(run.PlayUntil(() => jumpscare.ActiveSelf, 12_100, r =>
        {
            timer = r.Cc.timer;
            // Falling back on the earlier value keeps the last performer seen inside once none is
            // active there.
            entrant = r.Performers.FirstOrDefault(p => p.Object.ActiveSelf && NightRun.InsideOffice(p.Transform.Position)) ?? entrant;
        }), "no performer got in");
        // If none was caught while active, the entrant is taken to be an inactive performer
        // standing beyond z = -24; First throws when there is none.
        entrant ??= run.Performers.First(p => !p.Object.ActiveSelf && p.Transform.Position.Z < -24f);
        return (entrant, timer);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(2, 4)]
    public void APerformerInTheOffice_IsNamedWithItsDoorAndTheHour(int seed, int nightsDone)
    {
        // The saved value counts nights already done, so 4 here plays night 5, as the "Reached"
        // line below expects.
        var run = new NightRun(seed, new Dictionary<string, int> { [SaveKeys.GameMode] = nightsDone }).OpenNight();
        run.StartNight();
        // With the wanderer gone, it cannot end the night before a performer does.
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);

        var (entrant, timer) = RunUntilAPerformerGetsIn(run);
        Assert.True(PlayToTheWords(run, 400), "the lose screen's words never came");

        var loss = run.Cc.Loss!.Value;
        Assert.Equal(LossKind.Performer, loss.Kind);
        Assert.Equal(entrant.Model, loss.Model);
        // The left doorway is on the west (+X) side.
        string door = entrant.Transform.Position.X > 0 ? "LEFT DOOR" : "RIGHT DOOR";
        string name = entrant.Model switch { BotModel.Hare => "HARE", BotModel.Foxy => "FOX", BotModel.Bear => "BEAR", _ => "HEN" };
        Assert.Equal($"THE {name} CAME IN BY THE {door}.", Line("Cause"));
        Assert.Equal($"NIGHT {nightsDone + 1}: YOU HELD OUT UNTIL {NightClock.Format(timer)}.", Line("Reached"));
        Assert.Equal("Hint: a shut door keeps it out; the light sends it back.", Line("Hint"));
        run.Host.Step();
        Assert.Equal(MenuStyle.Amber, Scenes.Find("Loss Hint")!.GetComponent<UiText>()!.Colour);
    }

    [Fact]
    public void AnEmptyMeter_IsNamed_WithAHintAboutWhatCostsPower()
    {
        var run = new NightRun(seed: 5).OpenNight();
        run.StartNight();
        run.Host.Step(2500);
        // Taken just before the meter is emptied, since that is the hour the screen must give even
        // though its words come up to 600 frames later.
        int timer = run.Cc.timer;
        run.Cc.EnergyCheat(-100);

        Assert.True(PlayToTheWords(run, 600), "the lose screen's words never came");

        Assert.Equal(LossKind.Power, run.Cc.Loss!.Value.Kind);
        Assert.StartsWith("THE POWER RAN OUT", Line("Cause"));
        Assert.Equal($"NIGHT 1: YOU HELD OUT UNTIL {NightClock.Format(timer)}.", Line("Reached"));
        Assert.Contains("every camera switch costs power", Line("Hint"));
    }

    [Theory]
    [InlineData(-2.5f, "RIGHT DOOR", false)]
    [InlineData(2.5f, "LEFT DOOR", true)]
    public void TheWanderer_IsNamedWithTheDoorItFoundOpen_AndShownInFrontOfTheFirstCamera(float x, string door, bool russian)
    {
        var run = new NightRun().OpenNight();
        if (russian) Texts.Choose(Languages.RU);
        run.StartNight();
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        run.Host.Step(40);
        // The guard looks at a far camera: watched from the desk, it would hold still in the doorway.
        run.Cc.Cam(CameraViews.Theatre);
        var wanderer = Scenes.FindOfType<Enemy>()!;
        // Just up the hall from the office and in line with one doorway; the office lies towards
        // -Z, which is where the wanderer is turned.
        var start = new Vector3(x, 1.0f, -22.5f);
        wanderer.Transform.Position = start;
        wanderer.Transform.LookAt(start - Vector3.UnitZ);
        // The wanderer was moved by hand, so its stored distance is set again to match the new
        // spot.
        wanderer.distanceP = Vector3.Distance(start, run.Cc.cam[0].Transform.Position);

        Assert.True(run.PlayUntil(() => run.Cc.gameMode == ControlCam.AttackState, 600), "the wanderer never struck");
        run.Host.Step();

        // The first camera shows it, lit, and nothing of the guard's screens is over it.
        var lens = run.Cc.cam[0].Transform.Position;
        Assert.True(run.Cc.cam[0].ActiveSelf);
        Assert.True(Vector3.Distance(lens, wanderer.Transform.Position) < 2.5f);
        Assert.True(Vector3.Dot(wanderer.Transform.Forward, lens - wanderer.Transform.Position) > 0f, "it should face the lens");
        Assert.True(run.Shown("Wanderer Kill Light"));
        Assert.False(run.Shown("Plan"));

        Assert.True(PlayToTheWords(run, 300), "the lose screen's words never came");
        // Built from the text keys so that one check serves both languages; the literal words
        // below then pin down what the keys say.
        string expected = Texts.Format("lose.wanderer", Texts.Get(door == "LEFT DOOR" ? "lose.door_left" : "lose.door_right"));
        Assert.Equal(expected, Line("Cause"));
        Assert.Equal(Texts.Get("lose.hint_wanderer"), Line("Hint"));
        if (russian) Assert.Contains("БРОДЯГА", Line("Cause"));
        else Assert.Equal($"THE WANDERER FOUND THE {door} OPEN.", Line("Cause"));
    }

    [Fact]
    public void TheWordsWait_UntilTheHeadHasBeenSeen_ThenTheBackdropDarkens()
    {
        var run = new NightRun(seed: 1).OpenNight();
        run.StartNight();
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        // Called for its effect alone: it returns as the jumpscare view comes on, so the time read
        // next marks the start of the fright.
        RunUntilAPerformerGetsIn(run);
        float scareAt = (float)run.Runtime.Time.RealTime;
        float Since() => (float)run.Runtime.Time.RealTime - scareAt;

        // The night may bring the screen up on the very next frame (its 200-frame tick): it shows nothing over the head yet.
        run.Host.Step();
        // Forces the earliest possible showing, so the wait for the words is tested without
        // depending on where the night's tick falls.
        run.Cc.Lose!.SetActive(true);
        while (Since() < 1.2f)
        {
            Assert.False(Content.ActiveSelf, $"the words came over the head {Since():0.00} s after it");
            Assert.True(Scenes.Find("Lose Screen")!.GetComponent<UiImage>()!.Colour.A < 0.05f);
            run.Host.Step();
        }

        Assert.True(PlayToTheWords(run, 200));
        // The lower bound repeats the 1.2 s just watched; the upper one keeps the words from
        // coming too late.
        Assert.InRange(Since(), 1.2f, 3.4f);
        run.Host.Step(60);
        Assert.Equal(0.9f, Scenes.Find("Lose Screen")!.GetComponent<UiImage>()!.Colour.A, 2);
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.Restart));
    }

    [Fact]
    public void ALaterPerformer_DoesNotTakeTheBlameForAnEmptyMeter_AndANewNightForgetsIt()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        // The first loss recorded must stand: the performer's, at 310, comes after the power's, at
        // 300, and is ignored until StartGame clears the record.
        run.Cc.RecordLoss(NightLoss.Power(300));
        run.Cc.RecordLoss(NightLoss.Performer(BotModel.Hare, new Vector3(-2.5f, 0, -26f), 310));
        Assert.Equal(LossKind.Power, run.Cc.Loss!.Value.Kind);
        Assert.Equal(1, run.Cc.Loss!.Value.Night);

        run.Cc.StartGame();
        Assert.Null(run.Cc.Loss);
    }

    /// <summary>
    /// The sign of X decides, however near the middle: 0.2 already counts as left and -0.2 as
    /// right.
    /// </summary>
    [Theory]
    [InlineData(2.5f, OfficeDoor.Left)]
    [InlineData(0.2f, OfficeDoor.Left)]
    [InlineData(-0.2f, OfficeDoor.Right)]
    [InlineData(-3.4f, OfficeDoor.Right)]
    public void TheDoorOfALoss_IsTheDoorwayNearerToWhereItHappened(float x, OfficeDoor door) =>
        Assert.Equal(door, NightLoss.DoorNearest(new Vector3(x, 1f, -25.5f)));
}
