namespace Ambermoor.Game.Hud;

/// <summary>
/// One text's line for each night (the text's one number is the night), written all at once and again only
/// after the language changes, so the moments of a night that show one build no text.
/// </summary>
public sealed class NightLines(string key)
{
    private string[] lines = Array.Empty<string>();
    private int version = -1;

    public string For(int night)
    {
        if (night < 0 || night > ControlCam.LastNight) return Texts.Format(key, night);
        if (version != Texts.Version)
        {
            lines = new string[ControlCam.LastNight + 1];
            for (int n = 0; n < lines.Length; n++) lines[n] = Texts.Format(key, n);
            version = Texts.Version;
        }
        return lines[night];
    }
}
