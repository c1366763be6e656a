namespace Ambermoor.Game.Hud;

/// <summary>Hides other objects whenever its own object is shown (the guard's interface during the jumpscare).</summary>
public sealed class HideWhenShown : Behaviour
{
    public List<SceneObject> targets = new();

    protected override void OnEnabled()
    {
        foreach (var t in targets) t.SetActive(false);
    }
}
