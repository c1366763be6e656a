/*
 * Checks the rules for rebinding night actions to keys and pad buttons. Each binding test starts
 * from an empty MemoryStore, calls NightBindings, then reads the binding back from the same store,
 * so the answer and the stored state are checked together. The last test needs no store, as it
 * only compares the defaults with one another.
 */
namespace Ambermoor.Game.Tests.Hud;

public sealed class NightBindingsTests
{
    // A key or button already doing something is refused with what has it; a free one is taken and stored.
    [Theory]
    [InlineData(NightAction.Light, Key.E, "bind.rightdoor")]
    [InlineData(NightAction.Light, Key.Tab, "bind.office")]
    [InlineData(NightAction.Light, Key.Digit4, "keys.camera")]
    [InlineData(NightAction.Light, Key.F12, "keys.screenshot")]
    [InlineData(NightAction.Light, Key.F, null)]
    [InlineData(NightAction.Light, Key.L, null)]
    public void BindingAKey_RefusesOneInUse(NightAction action, Key key, string? refusedBy)
    {
        // Light's default is F, so a refused E returns "bind.rightdoor" and leaves F in place,
        // while L returns null and is read back. Rebinding F to Light itself is no conflict.
        var store = new MemoryStore();
        Assert.Equal(refusedBy, NightBindings.BindKey(store, action, key));
        Assert.Equal(refusedBy is null ? key : NightBindings.DefaultKey(action), NightBindings.KeyOf(store, action));
    }

    [Theory]
    [InlineData(NightAction.Battery, PadButton.DpadLeft, "bind.previouscamera")]
    [InlineData(NightAction.Battery, PadButton.A, "bind.startnight")]
    [InlineData(NightAction.Battery, PadButton.DpadUp, null)]
    public void BindingAPadButton_RefusesOneInUse(NightAction action, PadButton button, string? refusedBy)
    {
        var store = new MemoryStore();
        Assert.Equal(refusedBy, NightBindings.BindPad(store, action, button));
        Assert.Equal(refusedBy is null ? button : NightBindings.DefaultPad(action), NightBindings.PadOf(store, action));
    }

    [Fact]
    public void Reset_PutsEveryActionBack_AndAStoredValueTheGameDoesNotKnowReadsAsTheDefault()
    {
        var store = new MemoryStore();
        NightBindings.BindKey(store, NightAction.Light, Key.L);
        NightBindings.BindPad(store, NightAction.Light, PadButton.DpadUp);
        store.SetInt(SaveKeys.BoundKey(nameof(NightAction.Battery)), 9999);

        // Must be read before Reset, which clears the stored 9999 and would hide how an unknown
        // value is read.
        Assert.Equal(NightBindings.DefaultKey(NightAction.Battery), NightBindings.KeyOf(store, NightAction.Battery));
        NightBindings.Reset(store);

        Assert.Equal(Key.F, NightBindings.KeyOf(store, NightAction.Light));
        Assert.Equal(PadButton.X, NightBindings.PadOf(store, NightAction.Light));
        // Reset removes the entries rather than writing the defaults into them.
        Assert.Empty(store.Snapshot());
    }

    [Fact]
    public void TheDefaults_GiveEveryActionItsOwnKeyAndButton()
    {
        // None means no extra key, so it is filtered out; several of them would count as
        // duplicates.
        var keys = NightBindings.Actions.Select(NightBindings.DefaultKey).Concat(NightBindings.Actions.Select(NightBindings.ExtraKey).Where(k => k != Key.None)).ToList();
        var pads = NightBindings.Actions.Select(NightBindings.DefaultPad).Concat(NightBindings.Actions.Select(NightBindings.ExtraPad).Where(b => b != PadButton.None)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
        Assert.DoesNotContain(keys, k => NightBindings.CameraKeys.Contains(k));
    }
}
