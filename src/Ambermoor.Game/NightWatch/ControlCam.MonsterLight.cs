namespace Ambermoor.Game.NightWatch;

public sealed partial class ControlCam
{
    /// <summary><see cref="_monsterLightMode"/> when no spot was lit by the monster light.</summary>
    public const int NoMonsterLight = 20;

    /// <summary>The lowest index whose view is shown, or the last index when none is.</summary>
    public int FirstShownView()
    {
        for (int i = 0; i < cam.Count; i++)
            if (cam[i].ActiveSelf) return i;
        return cam.Count - 1;
    }

    /// <summary>An animatronic showed up on the watched camera: light its spot unless it is lit already.</summary>
    public void MonsterLightOn()
    {
        k = FirstShownView();
        var s = SpotAt(k);
        if (s is null) return;
        if (s.ActiveSelf)
        {
            _prevLightMonster = true;
            return;
        }
        s.SetActive(true);
        _prevLightMonster = false;
        _monsterLightMode = k;
    }

    /// <summary>Puts out the monster light of the view being left, but never a spot that was lit before it fired.</summary>
    public void MonsterLightOff()
    {
        k = FirstShownView();
        if (_monsterLightMode != k || _prevLightMonster) return;
        SpotAt(k)?.SetActive(false);
        _prevLightMonster = false;
        _monsterLightMode = NoMonsterLight;
    }
}
