namespace Ambermoor.Game.Flow;

/// <summary>Cycles its object's caption through a few texts on real time, so it keeps moving during a pause.</summary>
public sealed class LoadingAnim : Behaviour, IFrameUpdate
{
    public float delta = 0.5f;
    public string[] texts = Array.Empty<string>();

    private float nextTime;
    private int i;
    private UiText? txt;

    protected override void OnCreated()
    {
        txt = GetComponent<UiText>();
        Show();
        nextTime = Clock.RealTime + delta;
    }

    public void FrameUpdate()
    {
        if (nextTime >= Clock.RealTime || texts.Length == 0) return;
        i = (i + 1) % texts.Length;
        Show();
        nextTime = Clock.RealTime + delta;
    }

    private void Show()
    {
        if (txt is not null && texts.Length > 0) txt.Text = texts[i];
    }
}
