namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The one-trick guards of the balance report each play their trick and nothing else.</summary>
public sealed class OneTrickGuardTests
{
    /// <summary>Ten seconds of a night with no performer out: the most doors shut at once, the camera switches, the times the office light went on.</summary>
    private static (int MostShut, int Switches, int LightsOn) Watch(string name)
    {
        var run = new NightRun().OpenNight();
        var guard = NightRun.AtTheDesk(GuardPolicy.Create(name)!);
        Assert.True(run.PlayUntil(() => run.Cc.timer > 0, 200, guard), "the guard never started the night");
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        var officeSpot = run.Cc.spot[run.Cc.OfficeView]!;
        int mostShut = 0, switches = 0, lightsOn = 0, view = run.Cc.activCam;
        bool lit = false;
        run.PlayUntil(() => false, 600, r =>
        {
            guard(r);
            mostShut = Math.Max(mostShut, r.Cc.countdoor);
            if (r.Cc.activCam != view) switches++;
            view = r.Cc.activCam;
            if (officeSpot.ActiveSelf && !lit) lightsOn++;
            lit = officeSpot.ActiveSelf;
        });
        return (mostShut, switches, lightsOn);
    }

    [Theory]
    [InlineData("doors", 2, 0, 0, 0, 0)]
    [InlineData("blind", 0, 0, 0, 0, 0)]
    // Every turn, ten a second: on for a tenth and off for a tenth.
    [InlineData("lightspam", 0, 0, 0, 45, 50)]
    [InlineData("flicker", 0, 95, 100, 0, 0)]
    public void EachPlaysItsTrick(string name, int mostShut, int minSwitches, int maxSwitches, int minLightsOn, int maxLightsOn)
    {
        var (shut, switches, lightsOn) = Watch(name);

        Assert.Equal(mostShut, shut);
        Assert.InRange(switches, minSwitches, maxSwitches);
        Assert.InRange(lightsOn, minLightsOn, maxLightsOn);
    }
}
