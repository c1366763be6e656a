/*
 * Checks that the words on the door and light buttons, and the glow of the door lamps, follow the
 * state of the night. Each test acts through the night's control object, steps a frame so the
 * display can catch up, and then reads the scene objects, which Badge and Lamp find by name.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>A shut door and a lit light are plain at a glance: on the office wall and on their buttons.</summary>
public sealed class ControlStateTests
{
    private static string Badge(string button) => Scenes.Find(button)!.Transform.FindChild("State")!.Object.GetComponent<UiText>()!.Text;

    private static MeshRenderer Lamp(string door) => Scenes.Find($"{door} Lamp")!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void ShuttingADoor_TurnsItsLampRed_AndItsButtonSaysShut_UntilItOpensAgain()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        Assert.Equal("OPEN", Badge(NightButtons.LeftDoor));
        // The open glow is the baseline for both lamps: the left must be redder than it when shut
        // and return to it exactly, and the right must match it throughout.
        var openGlow = Lamp("Left Door").Emission;

        run.Cc.openDoorL();
        run.Host.Step();

        Assert.Equal("SHUT", Badge(NightButtons.LeftDoor));
        Assert.Equal("OPEN", Badge(NightButtons.RightDoor));
        Assert.True(Lamp("Left Door").Emission.R > openGlow.R);
        Assert.Equal(openGlow, Lamp("Right Door").Emission);

        // The same call that shut the door opens it again, so a second press is the way back.
        run.Cc.openDoorL();
        run.Host.Step();
        Assert.Equal("OPEN", Badge(NightButtons.LeftDoor));
        Assert.Equal(openGlow, Lamp("Left Door").Emission);
    }

    [Fact]
    public void TheLightButton_SaysWhetherTheShownViewIsLit()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        Assert.Equal("LIGHT OFF", Badge(NightButtons.Light));

        run.Cc.light();
        run.Host.Step();
        Assert.Equal("LIGHT ON", Badge(NightButtons.Light));

        // Another view has its own light, still off.
        run.Cc.Cam(2);
        run.Host.Step();
        Assert.Equal("LIGHT OFF", Badge(NightButtons.Light));
    }
}
