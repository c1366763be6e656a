/*
 * Checks the card that announces a night: IntroCard shows it once StartGame has run, fades its
 * title and hides it after about three seconds of game time. Night, on the card itself, rings the
 * bell whenever the card becomes active. Night() builds these into the fixture's scene and steps
 * once, which leaves the game waiting at the start button.
 */
namespace Ambermoor.Game.Tests.NightWatch;

public sealed class NightIntroTests
{
    private SceneObject card = null!;
    private UiText title = null!;
    private IntroCard timer = null!;

    private NightFixture Night()
    {
        var f = NightFixture.Create(tweak: _ =>
        {
            card = new SceneObject("Night Intro", active: false);
            title = new SceneObject("Title", card.Transform).Add<UiText>(t => t.Colour = Colour.White);
            card.Add<Night>(n => n.nightText = title);
            // The timer sits on an object of its own, because the card starts inactive and has to
            // be shown from outside.
            timer = new SceneObject("Intro Timer").Add<IntroCard>(c => { c.card = card; c.title = title; });
        });
        f.Step();
        return f;
    }

    private static int Bells(NightFixture f) => f.Audio.Count(f.Speaker, NightFixture.NightStartClip);

    [Fact]
    public void StartingANight_ShowsItsCard_WithOneBell_ThenTheCardFadesAway()
    {
        var f = Night();
        Assert.False(card.ActiveSelf);

        f.Cc.StartGame();
        f.Step();

        Assert.True(card.ActiveSelf);
        Assert.Equal("Night 1", title.Text);
        Assert.Equal(1, Bells(f));

        f.StepSeconds(2.6f);
        Assert.True(card.ActiveSelf);
        Assert.InRange(title.Colour.A, 0.05f, 0.95f);

        f.StepSeconds(0.5f);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1, Bells(f));
    }

    [Fact]
    public void EveryShowing_RingsTheBellAgain()
    {
        var f = Night();

        card.SetActive(true);
        card.SetActive(false);
        card.SetActive(true);

        Assert.Equal(2, Bells(f));
    }

    [Fact]
    public void Pause_HoldsTheCard_AndTheNextNightGetsItsOwn()
    {
        var f = Night();
        f.Cc.StartGame();
        f.Step();
        f.Host.Runtime.Time.Scale = 0f;
        // Five seconds is longer than the card's whole life, so it would be gone if the pause did
        // not hold it.
        f.StepSeconds(5f);
        Assert.True(card.ActiveSelf);

        f.Host.Runtime.Time.Scale = 1f;
        f.StepSeconds(3.5f);
        Assert.False(card.ActiveSelf);

        f.Cc.WinCheat();
        f.StepSeconds(0.2f);
        f.Cc.StartGame();
        f.Step();

        Assert.True(card.ActiveSelf);
        Assert.Equal("Night 2", title.Text);
        // The first showing faded this same title, so its full colour has to be restored for the
        // second.
        Assert.Equal(Colour.White, title.Colour);
        Assert.Equal(2, Bells(f));
    }

    [Fact]
    public void WaitingAtTheStartButton_ShowsNoCard()
    {
        var f = Night();

        f.StepSeconds(3f);

        Assert.False(card.ActiveSelf);
        Assert.False(timer.Showing);
        Assert.Equal(0, Bells(f));
    }
}
