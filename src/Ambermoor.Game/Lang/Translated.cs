namespace Ambermoor.Game.Lang;

/// <summary>Keeps the text on its object in the current language: written at creation and again after each change of language.</summary>
public sealed class Translated : Behaviour, IFrameUpdate
{
    public string key = "";
    /// <summary>Values for the text's {0}-style holes, if it has any.</summary>
    public object[] args = Array.Empty<object>();

    private UiText? text;
    private LanguageWatch language;

    protected override void OnCreated()
    {
        text = GetComponent<UiText>();
        FrameUpdate();
    }

    public void FrameUpdate()
    {
        if (language.Changed() && text is not null) text.Text = new Caption(key, IsKey: true, args).Resolve();
    }
}
