namespace Ambermoor.Game.Lang;

/// <summary>One flag button of the language row; tapping it switches the interface to its language.</summary>
public sealed class Flag : Behaviour
{
    public Languages language = Languages.EN;
    public UiOutline? outline;

    /// <summary>Bound to the flag's tap.</summary>
    public void SelectLanguage() => Texts.Choose(language);

    /// <summary>Names the flag's object and its parent after the language, so the scene reads by language.</summary>
    public void Validate()
    {
        string name = language.ToString();
        Object.Name = name;
        if (Transform.Parent is not { } parent)
        {
            Log.Error($"Flag '{name}' has no parent object to name.");
            return;
        }
        parent.Object.Name = name;
    }
}
