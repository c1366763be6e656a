namespace Ambermoor.Game.Lang;

/// <summary>The language button: its picture is the flag of the language the interface speaks.</summary>
public sealed class BtnLang : Behaviour, IFrameUpdate
{
    private UiImage? currentLang;
    private LanguageWatch language;

    protected override void OnCreated()
    {
        currentLang = GetComponent<UiImage>();
        UpdateImage();
    }

    public void FrameUpdate()
    {
        if (language.Changed()) UpdateImage();
    }

    /// <summary>Bound to the end of loading: the stored language is known by then.</summary>
    public void OnLoad(bool check) => UpdateImage();

    private void UpdateImage()
    {
        if (currentLang is not null) currentLang.Sprite = FlagPictures.Of(Texts.Current);
    }
}
