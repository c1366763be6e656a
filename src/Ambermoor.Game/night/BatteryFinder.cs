namespace Ambermoor.Game.Night;

/// <summary>
/// The guard who lasts until 8:00 finds spare batteries in the office before the next night
/// (the stock still tops out at five), so careful play is paid back in power.
/// </summary>
public sealed class BatteryFinder : Behaviour
{
    public ControlCam? cc;
    /// <summary>Batteries found after each survived night.</summary>
    public int perNight = 1;

    protected override void OnEnabled()
    {
        if (cc is not null) cc.NightSurvived += Found;
    }

    protected override void OnDisabled()
    {
        if (cc is not null) cc.NightSurvived -= Found;
    }

    private void Found(int night)
    {
        for (int i = 0; i < perNight; i++) cc!.GetBattary();
    }
}
