#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Props;

/// <summary>
/// A set of noises of the building: every 200 frames one of its sound objects, drawn at random, is
/// the one switched on (a sound object plays as it is switched on; drawing the same one again keeps
/// it on and silent). Objects without a clip stand for quiet spells.
/// </summary>
public sealed class rndsound : Behaviour, IFrameUpdate
{
    public const int Period = 200;

    public List<SceneObject> sound = new();

    public void FrameUpdate()
    {
        if (Clock.FrameCount % Period != 1 || sound.Count == 0) return;
        int a = SceneryRng.Range(0, sound.Count);
        for (int i = 0; i < sound.Count; i++) sound[i].SetActive(i == a);
    }
}
