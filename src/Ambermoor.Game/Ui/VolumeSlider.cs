namespace Ambermoor.Game.Ui;

/// <summary>Shows the master volume on a row of ten steps and its percentage; the steps and the - and + buttons set it.</summary>
public sealed class VolumeSlider : Behaviour, IFrameUpdate
{
    public UiImage[] steps = Array.Empty<UiImage>();
    public UiText? percent;
    public Colour lit = MenuStyle.Amber;
    public Colour unlit = MenuStyle.Ash.WithAlpha(0.35f);

    private int shown = -1;

    // Right from the first frame the screen is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        int volume = GameSettings.Volume;
        if (volume == shown) return;
        shown = volume;
        for (int i = 0; i < steps.Length; i++)
            steps[i].Colour = (i + 1) * GameSettings.VolumeStep <= volume ? lit : unlit;
        if (percent is not null) percent.Text = $"{volume}%";
    }
}
