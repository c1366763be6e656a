#pragma warning disable CS8981 // lower-case names are the game's own

using System.Numerics;

namespace Ambermoor.Game.Props;

/// <summary>
/// A prop that shifts while nobody looks: held still while any camera sees it, nudged in a random
/// direction every 50 frames while unseen. It rests while the game is paused.
/// </summary>
public sealed class randommove : Behaviour, IFrameUpdate
{
    public const int Period = 50;
    /// <summary>Largest push along each floor axis.</summary>
    public const float Push = 10f;

    private MeshRenderer? look;
    private RigidBody? body;

    protected override void SetUp()
    {
        look = GetComponent<MeshRenderer>();
        body = GetComponent<RigidBody>();
        if (look is null || body is null) Log.Warning($"randommove on '{Name}' needs a renderer and a rigid body on its object.");
    }

    public void FrameUpdate()
    {
        if (Clock.Scale <= 0f || look is null || body is null) return;
        if (look.IsVisible)
        {
            body.IsKinematic = true;
            return;
        }
        if (Clock.FrameCount % Period != 1) return;
        body.IsKinematic = false;
        float x = SceneryRng.Range(-Push, Push);
        float z = SceneryRng.Range(-Push, Push);
        body.AddImpulse(new Vector3(x, 0f, z));
    }
}
