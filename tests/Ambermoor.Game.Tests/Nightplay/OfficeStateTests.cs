/*
 * Checks that what the screen says about the office matches the controller's state while the
 * player looks through a camera. The tests drive the controller directly with openDoorL,
 * openDoorR, light and Cam, step a frame so the texts are refreshed, and then read those texts by
 * object name. What light acts on depends on the view that is open, so it matters whether it is
 * called before or after Cam.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>On a camera view the office is still in sight: its doors, its light, the meter's draw, and what the light button lights.</summary>
public sealed class OfficeStateTests
{
    private static string Text(string name) => Scenes.Find(name)!.GetComponent<UiText>()!.Text;

    private static string LightCaption => Scenes.Find(NightButtons.Light)!.GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void OnACamera_TheDoorsAndTheOfficeLightAreShown_ThoughTheDoorButtonsAreGone()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        // Set while the office is in view, so the camera view below has to report a state that it
        // did not set itself.
        run.Cc.openDoorR();
        run.Cc.light();
        run.Host.Step();
        Assert.False(run.Shown("Office State"));

        run.Cc.Cam(CameraViews.EastHall);
        run.Host.Step();

        Assert.False(run.Shown(NightButtons.RightDoor));
        Assert.True(run.Shown("Office State"));
        Assert.Equal("LEFT DOOR: OPEN", Text("Office Left Door"));
        Assert.Equal("RIGHT DOOR: SHUT", Text("Office Right Door"));
        Assert.Equal("OFFICE LIGHT: ON", Text("Office Light"));
        // The badge over the light button still speaks of the room on the screen, whose light is off.
        Assert.Equal("LIGHT OFF", Scenes.Find(NightButtons.Light)!.Transform.FindChild("State")!.Object.GetComponent<UiText>()!.Text);

        // Each call flips its door: the right one, shut above, opens, and the left one, open until
        // now, shuts.
        run.Cc.openDoorR();
        run.Cc.openDoorL();
        run.Host.Step();
        Assert.Equal("LEFT DOOR: SHUT", Text("Office Left Door"));
        Assert.Equal("RIGHT DOOR: OPEN", Text("Office Right Door"));

        Texts.Choose(Languages.RU);
        run.Host.Step();
        Assert.Equal(Texts.Format("state.left_door", Texts.Get("hud.door_shut")), Text("Office Left Door"));
        Assert.Equal(Texts.Format("state.office_light", "ВКЛ"), Text("Office Light"));
        // The figure itself is checked in the next test, so only its form matters here: digits, a
        // point and one decimal.
        Assert.Matches(@"^РАСХОД: \d+\.\d% В СЕКУНДУ$", Text("Office Draw"));
    }

    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, true, 3)]
    [InlineData(false, true, true, 5)]
    public void TheDrawShown_IsWhatTheMeterReallyLosesASecond(bool leftShut, bool officeLit, bool roomLit, int nightsDoneAndOne)
    {
        // The saved value counts nights done, so 3 stores 2 and the run starts night 3.
        var run = new NightRun(keys: new Dictionary<string, int> { [SaveKeys.GameMode] = nightsDoneAndOne - 1 }).OpenNight();
        run.StartNight();
        if (leftShut) run.Cc.openDoorL();
        // Called before the camera is opened, this lights the office. The same call after Cam
        // lights the room in view.
        if (officeLit) run.Cc.light();
        run.Cc.Cam(CameraViews.WestHall);
        if (roomLit) run.Cc.light();
        // Keep performers and the wanderer out of the picture, and the camera's own costs out of the sum.
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        run.Host.Step();

        // The text is read before the ten seconds run, so it has to foretell the loss and not
        // report it.
        string shown = Text("Office Draw");
        float before = run.Energy;
        const int seconds = 10;
        run.Host.Step(seconds * 60);
        // The meter runs from 0 to 1, so the loss is turned into a percentage: 0.05 gone in 10
        // seconds is 0.05 / 10 * 100 = 0.5% a second.
        float lostPerSecond = (before - run.Energy) / seconds * 100f;

        Assert.Equal(FormattableString.Invariant($"DRAW: {lostPerSecond:0.0}% A SECOND"), shown);
    }

    [Theory]
    [InlineData(CameraViews.WestHall, "LIGHT: WEST HALL\n[F]")]
    [InlineData(CameraViews.Theatre, "LIGHT: THEATRE\n[F]")]
    [InlineData(CameraViews.Boiler, "LIGHT: BOILER ROOM\n[F]")]
    [InlineData(CameraViews.Office, "LIGHT: DOORWAYS\n[F]")]
    public void TheLightButton_SaysWhatItLightsFromTheViewShown(int view, string caption)
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        // The kitchen is none of the four cases, so the caption has to change with the switch that
        // follows.
        run.Cc.Cam(CameraViews.Kitchen);
        run.Host.Step();
        run.Cc.Cam(view);
        run.Host.Step();

        Assert.Equal(caption, LightCaption);
    }
}
