namespace Ambermoor.Game.NightWatch;

/// <summary>
/// The night's state as a replay checks it once a second: the clock, the meter, every performer's
/// zone and place, the doors, the lights and the view on screen. Outside a night every part is the
/// empty checksum, so menus check as equal.
/// </summary>
public sealed class NightStateProbe : IStateProbe
{
    public static readonly NightStateProbe Instance = new();

    private static readonly string[] Names = ["timer", "meter", "performers", "doors", "light", "shown camera"];

    public IReadOnlyList<string> Parts => Names;

    public void Sample(Runtime runtime, Span<uint> into)
    {
        StateHash timer = new(), meter = new(), performers = new(), doors = new(), light = new(), camera = new();
        if (runtime.Objects.FindOfType<ControlCam>() is { } cc)
        {
            timer.Add(cc.timer);
            timer.Add(cc.gameMode);
            meter.Add(cc.energy?.FillAmount ?? -1f);
            meter.Add(cc.batteryAmount);
            foreach (var enemy in cc.enemy)
            {
                if (enemy.GetComponent<botcontroller>() is not { } bot) continue;
                performers.Add(bot.CurZone);
                performers.Add(bot.isActive);
                performers.Add(enemy.Transform.Position);
            }
            doors.Add(cc.closeL);
            doors.Add(cc.closeR);
            foreach (var spot in cc.spot) light.Add(spot is { ActiveSelf: true });
            camera.Add(cc.activCam);
        }
        into[0] = timer.Value;
        into[1] = meter.Value;
        into[2] = performers.Value;
        into[3] = doors.Value;
        into[4] = light.Value;
        into[5] = camera.Value;
    }
}
