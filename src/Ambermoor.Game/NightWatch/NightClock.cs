namespace Ambermoor.Game.NightWatch;

/// <summary>The night clock: 1250 fixed steps make one hour, shown as h:mm.</summary>
public static class NightClock
{
    public const int StepsPerHour = 1250;

    // Ten hours of minutes: the whole night and then some.
    private static readonly TextTable Readings = new(10 * 60, static minutes => Make(minutes / 60, minutes % 60));

    public static string Format(int timer)
    {
        int h = (int)(timer * 0.0008f);
        int m = (int)((timer - StepsPerHour * h) * 0.048);
        return h >= 0 && m is >= 0 and < 60 ? Readings[h * 60 + m] : Make(h, m);
    }

    private static string Make(int h, int m) => m < 10 ? $"{h}:0{m}" : $"{h}:{m}";
}
