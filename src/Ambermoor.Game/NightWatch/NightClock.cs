namespace Ambermoor.Game.NightWatch;

/// <summary>The night clock: 1250 fixed steps make one hour, shown as h:mm.</summary>
public static class NightClock
{
    public const int StepsPerHour = 1250;
    /// <summary>1 / <see cref="StepsPerHour"/> and 60 / <see cref="StepsPerHour"/>, written out as the clock has always rounded them.</summary>
    private const float HoursPerStep = 0.0008f;
    private const double MinutesPerStep = 0.048;
    private const int MinutesPerHour = 60;

    // Ten hours of minutes: the whole night and then some.
    private const int HoursShown = 10;
    private static readonly TextTable Readings = new(HoursShown * MinutesPerHour, static minutes => Make(minutes / MinutesPerHour, minutes % MinutesPerHour));

    public static string Format(int timer)
    {
        int h = (int)(timer * HoursPerStep);
        int m = (int)((timer - StepsPerHour * h) * MinutesPerStep);
        return h >= 0 && m is >= 0 and < MinutesPerHour ? Readings[h * MinutesPerHour + m] : Make(h, m);
    }

    private static string Make(int h, int m) => m < 10 ? $"{h}:0{m}" : $"{h}:{m}";
}
