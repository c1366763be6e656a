using System.Globalization;
using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// The frame rate and mean frame time in the bottom left corner of the window, clear of the HUD and of the banner's centred line (--show-fps). The text is
/// made twice a second, so it can be read and costs nothing in between.
/// </summary>
public sealed class FpsOverlay
{
    private const double Period = 0.5;
    private const int FontSize = 20, Margin = 8;
    private double elapsed;
    private int frames;
    private string text = "";

    public void Add(double frameSeconds)
    {
        elapsed += frameSeconds;
        frames++;
        if (elapsed < Period) return;
        text = string.Create(CultureInfo.InvariantCulture, $"{frames / elapsed:F0} fps  {elapsed * 1000.0 / frames:F1} ms");
        elapsed = 0;
        frames = 0;
    }

    public void Draw()
    {
        if (text.Length == 0) return;
        int width = Raylib.MeasureText(text, FontSize);
        int x = Margin, y = Raylib.GetScreenHeight() - FontSize - Margin;
        Raylib.DrawRectangle(x - 4, y - 2, width + 8, FontSize + 4, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, x, y, FontSize, Color.Yellow);
    }
}
