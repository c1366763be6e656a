namespace Ambermoor.Game.Flow;

/// <summary>Holds the menu's language widgets for whoever needs them; looked up again once its object is gone.</summary>
public sealed class MenuSelect : Behaviour
{
    public SceneObject? languagesPanel;
    public SceneObject? selectLanguageButton;

    /// <summary>The scene's holder, looked up again once the registered one is gone.</summary>
    public static MenuSelect? Instance => RuntimeSingleton<MenuSelect>.RegisteredOrFound();

    protected override void OnDestroyed() => RuntimeSingleton<MenuSelect>.Forget(this);
}
