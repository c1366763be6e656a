/*
 * Feeds raw pad, key and pointer input to a headless runtime and checks the state it reports after
 * each frame: which buttons count as pressed or held, and which device was used last. Input is fed
 * first and becomes visible with the following Step.
 */
namespace Ambermoor.Engine.Tests.Input;

public sealed class GamepadInputTests
{
    [Fact]
    public void APadPulledOut_LetsGoOfWhatItHeld_AndOnePluggedInAgainPressesAfresh()
    {
        var host = new HeadlessHost();
        var pad = host.Runtime.Pad;
        pad.FeedConnection(true, "Test Pad");
        pad.Feed(new[] { PadButton.LeftTrigger });
        host.Step();
        Assert.True(pad.WasPressed(PadButton.LeftTrigger));
        Assert.Equal("Test Pad", pad.Name);

        // No empty button list is fed here, so the trigger can be let go only by the disconnection
        // itself.
        pad.FeedConnection(false);
        host.Step();
        Assert.False(pad.Connected);
        Assert.False(pad.IsHeld(PadButton.LeftTrigger));

        pad.FeedConnection(true, "Test Pad");
        pad.Feed(new[] { PadButton.LeftTrigger });
        host.Step();
        Assert.True(pad.WasPressed(PadButton.LeftTrigger));
    }

    /// <summary>
    /// Each word is one frame. "still" matches no branch below, so that frame brings no input and
    /// the gamepad must stay the last device.
    /// </summary>
    [Theory]
    [InlineData("pad", InputDevice.Gamepad)]
    [InlineData("pad key", InputDevice.KeyboardMouse)]
    [InlineData("key pad", InputDevice.Gamepad)]
    [InlineData("pad move", InputDevice.KeyboardMouse)]
    [InlineData("pad still", InputDevice.Gamepad)]
    public void TheLastDeviceTouched_IsTheOneTheScreensName(string steps, InputDevice expected)
    {
        var host = new HeadlessHost();
        var runtime = host.Runtime;
        // Gives the pointer a starting place, so that "move" is a real change, from x 100 to 140.
        runtime.Pointer.Feed(new(100, 100), false);
        host.Step();
        foreach (var step in steps.Split(' '))
        {
            if (step == "pad") runtime.Pad.Tap(PadButton.A);
            if (step == "key") runtime.Keys.Tap(Key.Q);
            if (step == "move") runtime.Pointer.Feed(new(140, 100), false);
            host.Step();
        }
        Assert.Equal(expected, runtime.LastDevice);
    }
}
