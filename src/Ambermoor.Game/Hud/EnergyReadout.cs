namespace Ambermoor.Game.Hud;

/// <summary>Writes the energy meter as a percentage and warms the bar to red as it runs low.</summary>
public sealed class EnergyReadout : Behaviour, IFrameUpdate
{
    public UiImage? meter;
    public UiText? percent;
    public Colour full = Colour.Rgb(226, 168, 60);
    public Colour low = Colour.Rgb(200, 40, 30);

    private int shownPercent = -1;
    private static readonly TextTable Percents = new(101, static whole => $"{whole}%");

    public void FrameUpdate()
    {
        if (meter is null) return;
        float value = meter.FillAmount;
        // The text is rebuilt only when the whole percentage changes, not every frame.
        int whole = (int)MathF.Ceiling(value * 100f);
        if (percent is not null && whole != shownPercent)
        {
            shownPercent = whole;
            percent.Text = Percents[whole];
        }
        meter.Colour = value < 0.25f ? Colour.Lerp(low, full, value / 0.25f) : full;
    }
}
