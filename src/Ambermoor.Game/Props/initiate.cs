#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Props;

/// <summary>
/// Makes one copy of a template when it is created: at the template's place and turn, with no parent.
/// Templates are kept switched off in the scene, standing in for stored assets, so the copy is switched on.
/// </summary>
public sealed class initiate : Behaviour
{
    public SceneObject? prefab;

    /// <summary>The copy made at creation.</summary>
    public SceneObject? Made { get; private set; }

    protected override void OnCreated()
    {
        if (prefab is null || prefab.IsDestroyed) return;
        var copy = prefab.Copy();
        copy.Transform.SetParent(null, keepWorld: true);
        copy.SetActive(true);
        Made = copy;
    }
}
