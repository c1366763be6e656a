namespace Ambermoor.Game.Night;

/// <summary>The night clock: 1250 fixed steps make one hour, shown as h:mm.</summary>
public static class NightClock
{
    public const int StepsPerHour = 1250;

    public static string Format(int timer)
    {
        int h = (int)(timer * 0.0008f);
        int m = (int)((timer - StepsPerHour * h) * 0.048);
        return m < 10 ? $"{h}:0{m}" : $"{h}:{m}";
    }
}
