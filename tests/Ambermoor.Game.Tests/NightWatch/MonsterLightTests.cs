/*
 * Checks the light that ControlCam.MonsterLightOn puts on the spot of the viewed camera, and what
 * the next switch does with it. _monsterLightMode remembers which spot to put out, and
 * _prevLightMonster whether that spot was already burning, in which case the switch leaves it on.
 */
namespace Ambermoor.Game.Tests.NightWatch;

public sealed class MonsterLightTests
{
    private static NightFixture OnView(int view)
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Cc.Cam(view);
        return f;
    }

    [Fact]
    public void MonsterLightOn_LightsTheViewedSpot()
    {
        var f = OnView(2);

        f.Cc.MonsterLightOn();

        Assert.True(f.Spots[2].ActiveSelf);
        Assert.Equal(2, f.Cc._monsterLightMode);
        Assert.False(f.Cc._prevLightMonster);
    }

    /// <summary>
    /// From view 3 a switch puts the spot out and resets the mode, the office included. View 0 is
    /// the exception: the spot stays lit and the mode stays 3.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(NightFixture.Office, false)]
    [InlineData(0, true)]
    public void CameraSwitch_PutsOutTheMonsterLight_ExceptWhenSwitchingToViewZero(int target, bool stillLit)
    {
        var f = OnView(3);
        f.Cc.MonsterLightOn();

        f.Cc.Cam(target);

        Assert.Equal(stillLit, f.Spots[3].ActiveSelf);
        Assert.Equal(stillLit ? 3 : ControlCam.NoMonsterLight, f.Cc._monsterLightMode);
    }

    [Fact]
    public void SpotLitByThePlayer_StaysLitAfterASightingAndASwitch()
    {
        var f = OnView(2);
        f.Cc.light();

        f.Cc.MonsterLightOn();
        f.Cc.Cam(1);

        Assert.True(f.Cc._prevLightMonster);
        Assert.True(f.Spots[2].ActiveSelf);
    }

    [Fact]
    public void SecondSightingWhileTheMonsterLightBurns_KeepsTheSpotLitAfterTheSwitch()
    {
        var f = OnView(2);
        f.Cc.MonsterLightOn();

        // The second call finds the spot already burning, just as if the player had lit it, so the
        // switch no longer puts it out.
        f.Cc.MonsterLightOn();
        f.Cc.Cam(1);

        Assert.True(f.Spots[2].ActiveSelf);
    }
}
