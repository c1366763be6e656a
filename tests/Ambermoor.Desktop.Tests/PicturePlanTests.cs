namespace Ambermoor.Desktop.Tests;

/// <summary>The brightness is put on every 3D view in the picture's last step, and costs nothing while it is left as drawn.</summary>
public sealed class PicturePlanTests
{
    // The office and a camera without a look are plain, the cameras footage, the title's stage a backdrop, the jumpscare a shock.
    public static TheoryData<ViewStyle?> Views => new() { ViewStyle.Plain, null, ViewStyle.Footage, ViewStyle.Backdrop, ViewStyle.Shock };

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryView_IsBrightenedOnItsWayToTheScreen_AtAnyResolution(ViewStyle? view)
    {
        foreach (float gamma in new[] { 0.5f, 1.3f })
            foreach (float fraction in new[] { 1f, 0.5f })
                foreach (bool wholeWindow in new[] { true, false })
                {
                    var plan = PicturePlan.For(view, compiled: true, gamma, fraction, wholeWindow);
                    Assert.False(plan.Direct, $"{view} at gamma {gamma}, {fraction}, whole window {wholeWindow} is drawn straight to the screen");
                    Assert.True(plan.AppliesGamma, $"{view} at gamma {gamma}, {fraction}, whole window {wholeWindow} is not brightened");
                }
    }

    [Fact]
    public void ThePictureAsDrawn_GoesStraightToTheScreen_WhenNothingElseAsksForATarget()
    {
        Assert.Equal(new PicturePlan(Direct: true, Small: false, PictureProgram.None), PicturePlan.For(ViewStyle.Plain, true, 1f, 1f, wholeWindow: true));
        Assert.Equal(new PicturePlan(Direct: false, Small: true, PictureProgram.None), PicturePlan.For(ViewStyle.Backdrop, true, 1f, 1f, wholeWindow: true));
        Assert.Equal(PictureProgram.Footage, PicturePlan.For(ViewStyle.Footage, true, 1f, 1f, wholeWindow: true).Program);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void WithoutThePicturePrograms_EveryViewIsShownAsDrawn(ViewStyle? view) =>
        Assert.False(PicturePlan.For(view, compiled: false, 1.3f, 1f, wholeWindow: true).AppliesGamma);
}
