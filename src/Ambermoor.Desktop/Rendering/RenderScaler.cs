namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Chooses the 3D view's resolution on Auto from how long frames take to draw: a step down when the
/// median frame misses the frame budget, a step up when the larger picture would still fit it with
/// room to spare. It changes at most once every <see cref="SettleSeconds"/>, and never while a
/// jumpscare is on screen, so the player sees no picture jump in the moment that matters.
/// </summary>
public sealed class RenderScaler
{
    /// <summary>The steps Auto moves between, largest first.</summary>
    public static readonly int[] Steps = [100, 75, 50];
    /// <summary>The most 3D pixels drawn whatever the window: past this the stretch shows nothing more.</summary>
    public const int MaxWidth = 1920, MaxHeight = 1080;

    /// <summary>60 frames a second.</summary>
    private const double BudgetSeconds = 1.0 / 60.0;
    /// <summary>A step up is taken only when the larger picture's frame, guessed as if it were all pixels, leaves this much of the budget unused.</summary>
    private const double Headroom = 0.8;
    /// <summary>Seconds of frames each decision looks at: long enough that a stray slow frame does not count.</summary>
    private const double WindowSeconds = 1.0;
    /// <summary>Least seconds between two changes, so the picture does not pump.</summary>
    public const double SettleSeconds = 4.0;

    private readonly FrameTimes window = new();
    private double windowStart = double.NaN;
    private double lastChange = double.NegativeInfinity;
    private int step;

    /// <summary>The percentage Auto has chosen so far.</summary>
    public int AutoPercent => Steps[step];

    /// <summary>Counts one drawn frame's time. While <paramref name="hold"/> (a jumpscare) the choice stays and its frames are not counted.</summary>
    public void Note(double frameSeconds, double now, bool hold)
    {
        if (hold || double.IsNaN(windowStart))
        {
            window.Clear();
            windowStart = now;
            return;
        }
        window.Add(frameSeconds);
        if (now - windowStart < WindowSeconds) return;
        double median = window.Median / 1000.0;
        window.Clear();
        windowStart = now;
        if (now - lastChange < SettleSeconds) return;
        if (median > BudgetSeconds && step < Steps.Length - 1) Change(step + 1, now);
        else if (step > 0 && median * Area(Steps[step - 1], Steps[step]) < BudgetSeconds * Headroom) Change(step - 1, now);
    }

    private void Change(int to, double now)
    {
        step = to;
        lastChange = now;
    }

    private static double Area(int larger, int smaller) => (double)larger * larger / ((double)smaller * smaller);

    /// <summary>The percentage to draw at for a setting: the setting itself, or Auto's choice.</summary>
    public int Percent(int setting) => setting == DisplaySettings.AutoScale ? AutoPercent : setting;

    /// <summary>The fraction of a <paramref name="width"/> by <paramref name="height"/> view to draw the 3D picture at: the percentage, and never more than <see cref="MaxWidth"/> by <see cref="MaxHeight"/>.</summary>
    public static float Fraction(int percent, int width, int height) =>
        MathF.Min(Math.Clamp(percent, Steps[^1], 100) / 100f, MathF.Min((float)MaxWidth / width, (float)MaxHeight / height));
}
