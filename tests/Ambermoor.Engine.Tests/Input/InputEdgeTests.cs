/*
 * Checks how raw input fed between frames turns into per-frame edges. The tests feed a state, call
 * host.Step to take it in, then read the pointer or the keys. A down, up or pressed answer lasts
 * for one frame, while held lasts as long as the state does.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Input;

public sealed class InputEdgeTests
{
    [Fact]
    public void PointerButton_GoesDownOnceAndUpOnce_AcrossHeldFrames()
    {
        var host = new HeadlessHost();
        var pointer = host.Runtime.Pointer;
        var seen = new List<string>();
        void Frame(bool held)
        {
            pointer.Feed(new Vector2(3, 4), held);
            host.Step();
            seen.Add($"{(pointer.GetButtonDown(0) ? "down" : "-")} {(pointer.GetButton(0) ? "held" : "-")} {(pointer.GetButtonUp(0) ? "up" : "-")} {pointer.TouchCount}");
        }
        Frame(true);
        Frame(true);
        Frame(false);
        Frame(false);
        // The release frame already counts no touch, yet the pointer keeps its last position.
        Assert.Equal(new[] { "down held - 1", "- held - 1", "- - up 0", "- - - 0" }, seen);
        Assert.Equal(new Vector2(3, 4), pointer.Position);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void PointerButton_OutOfRange_IsNeverHeld(int button)
    {
        var host = new HeadlessHost();
        // All three flags are true, so a false for index -1 or 3 comes from the index and not from
        // an idle pointer.
        host.Runtime.Pointer.Feed(Vector2.Zero, true, true, true);
        host.Step();
        Assert.False(host.Runtime.Pointer.GetButton(button));
        Assert.False(host.Runtime.Pointer.GetButtonDown(button));
    }

    [Fact]
    public void Key_HeldOverFrames_IsPressedOnlyOnTheFirst_AndATapCountsOnce()
    {
        var host = new HeadlessHost();
        var keys = host.Runtime.Keys;
        keys.Feed(new[] { Key.Space });
        host.Step();
        Assert.True(keys.WasPressed(Key.Space));
        // Nothing is fed before this step: Space stays held from the earlier Feed but no longer
        // counts as newly pressed.
        host.Step();
        Assert.False(keys.WasPressed(Key.Space));
        Assert.True(keys.IsHeld(Key.Space));

        keys.Tap(Key.L);
        host.Step();
        Assert.True(keys.WasPressed(Key.L));
        host.Step();
        Assert.False(keys.WasPressed(Key.L));
    }
}
