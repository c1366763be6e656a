namespace Ambermoor.Game.NightWatch;

/// <summary>
/// The guard who lasts until 8:00 finds spare batteries in the office before the next night
/// (the stock still tops out at five), so careful play is paid back in power. Hardcore, a week
/// played without a save, finds none unless the scene says so.
/// </summary>
public sealed class BatteryFinder : Behaviour
{
    public ControlCam? cc;
    /// <summary>Batteries found after each survived night.</summary>
    public int perNight = 1;
    /// <summary>Batteries found after each survived Hardcore night.</summary>
    public int perHardcoreNight;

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
        int found = cc!.Hardcore ? perHardcoreNight : perNight;
        for (int i = 0; i < found; i++) cc.GetBattary();
    }
}
