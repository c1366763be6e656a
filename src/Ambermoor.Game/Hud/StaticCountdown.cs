namespace Ambermoor.Game.Hud;

/// <summary>
/// Under the lost-signal caption, counts down the seconds until the watched camera's static has
/// passed, then says that picking the camera again brings its picture back (the static stays until
/// the next switch).
/// </summary>
public sealed class StaticCountdown : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public UiText? line;

    // One line per whole second of the window and one for its end.
    private string[] lines = Array.Empty<string>();
    private LanguageWatch language;
    private int shown = -1;

    protected override void OnEnabled() => shown = -1;

    /// <summary>
    /// Writes the lines for the language now chosen, if not yet written for it. Called when the scene is built, since
    /// the static's first showing falls inside the night, and again on each frame shown in case the language changed.
    /// </summary>
    public void WriteLines()
    {
        if (!language.Changed()) return;
        int seconds = (int)MathF.Ceiling(ControlCam.NoiseWindow);
        lines = Enumerable.Range(0, seconds + 1).Select(s => s == 0 ? Texts.Get("static.back") : Texts.Format("static.back_in", s)).ToArray();
        shown = -1;
    }

    public void FrameUpdate()
    {
        if (cc is null || line is null) return;
        WriteLines();
        int left = Math.Min((int)MathF.Ceiling(cc.NoiseLeft(cc.activCam)), lines.Length - 1);
        if (left == shown) return;
        shown = left;
        line.Text = lines[left];
    }
}
