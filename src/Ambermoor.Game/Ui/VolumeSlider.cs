namespace Ambermoor.Game.Ui;

/// <summary>Shows one of the volumes on a row of ten steps and its percentage; the steps and the - and + buttons set it.</summary>
public sealed class VolumeSlider : Behaviour, IFrameUpdate
{
    public VolumeSetting volume = SoundSettings.Master;
    public UiImage[] steps = Array.Empty<UiImage>();
    public UiText? percent;
    public Colour lit = MenuStyle.Amber;
    public Colour unlit = MenuStyle.Ash.WithAlpha(0.35f);

    private int shown = -1;

    // Right from the first frame the screen is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        int now = volume.Percent;
        if (now == shown) return;
        shown = now;
        for (int i = 0; i < steps.Length; i++)
            steps[i].Colour = (i + 1) * VolumeSetting.Step <= now ? lit : unlit;
        if (percent is not null) percent.Text = $"{now}%";
    }
}
