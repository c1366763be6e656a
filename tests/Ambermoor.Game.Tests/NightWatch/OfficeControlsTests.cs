/*
 * Checks the player's controls in the office: the two doors, the light button and the batteries.
 * Running starts a night, the tests call the ControlCam methods behind the buttons, and most
 * effects can be read at once, without a step. Battery changes go to the save as well as to
 * batteryAmount, and the battery indicator hides after two seconds of game time.
 */
namespace Ambermoor.Game.Tests.NightWatch;

public sealed class OfficeControlsTests
{
    private static NightFixture Running()
    {
        var f = NightFixture.Create();
        f.StartNight();
        return f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Door_ClosesThenOpens_PlayingOneAnimationEachPress(bool right)
    {
        var f = Running();
        var door = right ? f.DoorRight : f.DoorLeft;
        // One method serves for both closing and opening: each press flips closeR or closeL, and
        // countdoor follows the number of closed doors.
        Action press = right ? f.Cc.openDoorR : f.Cc.openDoorL;

        press();
        Assert.Equal(ClipNames.CloseDoor, door.CurrentClip);
        Assert.Equal(1, f.Cc.countdoor);
        Assert.True(right ? f.Cc.closeR : f.Cc.closeL);

        press();
        Assert.Equal(ClipNames.OpenDoor, door.CurrentClip);
        Assert.Equal(0, f.Cc.countdoor);
        Assert.False(right ? f.Cc.closeR : f.Cc.closeL);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(NightFixture.Office)]
    public void Light_TogglesTheSpotOfTheShownView(int view)
    {
        var f = Running();
        if (view != NightFixture.Office) f.Cc.Cam(view);

        f.Cc.light();
        // k takes the index of the shown view, which is also the index of its spot; the office has
        // a spot like the cameras.
        Assert.Equal(view, f.Cc.k);
        Assert.True(f.Spots[view].ActiveSelf);

        f.Cc.light();
        Assert.False(f.Spots[view].ActiveSelf);
    }

    /// <summary>
    /// With no battery nothing happens, not even a write to the save. In the last case 0.95 + 0.1
    /// would be 1.05, so the meter stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0, 0.5f)]
    [InlineData(1, 0.5f, 0, 0.6f)]
    [InlineData(3, 0.95f, 2, 1f)]
    public void InsertBattary_SpendsOneBatteryForATenthOfTheMeter(int stock, float energy, int expectedStock, float expectedEnergy)
    {
        var f = Running();
        // Set on the controller and not in the store, so that a battery key found afterwards must
        // come from InsertBattary.
        f.Cc.batteryAmount = stock;
        f.Energy.FillAmount = energy;

        f.Cc.InsertBattary();

        bool inserted = stock > 0;
        Assert.Equal(expectedStock, f.Cc.batteryAmount);
        Assert.Equal(expectedEnergy, f.Energy.FillAmount, 6);
        Assert.Equal(inserted, f.BatterySound.IsPlaying);
        Assert.Equal(inserted, f.BatteryIndicator.ActiveSelf);
        Assert.Equal(inserted, f.Store.HasKey(SaveKeys.Battery));
        if (inserted) Assert.Equal(expectedStock, f.Store.GetInt(SaveKeys.Battery));
    }

    [Fact]
    public void InsertBattary_WhilePaused_RaisesTheMeterButDoesNotResume()
    {
        var f = Running();
        f.Energy.FillAmount = 0f;
        f.Step(); // the empty meter ends the night
        f.Cc.batteryAmount = 1;

        f.Cc.InsertBattary();
        f.Step();

        // The meter is above zero again, yet time stays stopped: the night that ran out of energy
        // is over for good.
        Assert.Equal(0.1f, f.Energy.FillAmount, 6);
        Assert.Equal(0f, f.TimeScale);
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void GetBattary_AddsOneUpToFive(int stock, int expected)
    {
        var f = Running();
        f.Cc.batteryAmount = stock;
        // The store gets the same number, so that at the limit of five both copies can be seen to
        // stay put.
        f.Store.SetInt(SaveKeys.Battery, stock);

        f.Cc.GetBattary();

        Assert.Equal(expected, f.Cc.batteryAmount);
        Assert.Equal(expected, f.Store.GetInt(SaveKeys.Battery));
    }

    [Fact]
    public void BatteryIndicator_HidesAfterTwoSecondsOfGameTime()
    {
        var f = Running();
        f.Cc.batteryAmount = 1;
        f.Cc.InsertBattary();

        f.StepSeconds(1.9f);
        Assert.True(f.BatteryIndicator.ActiveSelf);
        f.StepSeconds(0.2f);

        Assert.False(f.BatteryIndicator.ActiveSelf);
    }

    [Fact]
    public void BatteryIndicator_StaysWhilePaused()
    {
        var f = NightFixture.Create();
        f.Step();
        f.Cc.batteryAmount = 1;
        f.Cc.InsertBattary();

        // Far more than two seconds of frames, but set-up left the game paused, so none of it
        // counts towards hiding the indicator.
        f.StepSeconds(5f);

        Assert.True(f.BatteryIndicator.ActiveSelf);
    }
}
