namespace Ambermoor.Game.Flow;

/// <summary>Holds the menu's language widgets for whoever needs them; looked up again once its object is gone.</summary>
public sealed class MenuSelect : Behaviour
{
    private static MenuSelect? instance;

    public SceneObject? languagesPanel;
    public SceneObject? selectLanguageButton;

    public static MenuSelect? Instance
    {
        get
        {
            // A holder from another running game (an earlier test host) does not count.
            if (instance is null || instance.IsDestroyed || instance.Object.Runtime != Runtime.CurrentOrNull)
                instance = Scenes.FindOfType<MenuSelect>();
            return instance;
        }
    }
}
