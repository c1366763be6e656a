using System.Numerics;

namespace Ambermoor.Bench;

/// <summary>
/// A busy scene: 20 trigger volumes in a row, 50 bodies that swing through them with renderers and
/// sphere colliders, 150 still props with renderers, and one camera watching it all.
/// </summary>
public static class BenchScene
{
    public const int Triggers = 20;
    public const int Movers = 50;
    public const int Props = 150;

    public static void Build()
    {
        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new Vector3(0, 6, -20);
        eye.Transform.LookAt(Vector3.Zero);
        eye.Add<Camera>();

        for (int i = 0; i < Triggers; i++)
        {
            var zone = new SceneObject($"Zone {i}");
            zone.Transform.Position = new Vector3((i - Triggers / 2) * 2f, 0.5f, 0);
            zone.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.5f, 1, 3); });
            zone.Add<TriggerCounter>();
        }

        for (int i = 0; i < Movers; i++)
        {
            var body = new SceneObject($"Mover {i}") { Tag = "bot" };
            body.Add<MeshRenderer>(m => m.Shape = PrimitiveShape.Sphere);
            body.Add<SphereCollider>(s => s.Radius = 0.3f);
            body.Add<Swinger>(s => { s.Phase = i * 0.37f; s.Lane = (i % 5 - 2) * 0.5f; });
        }

        for (int i = 0; i < Props; i++)
        {
            var prop = new SceneObject($"Prop {i}");
            prop.Transform.Position = new Vector3(i % 15 * 1.5f - 10f, 0, 4 + i / 15 * 1.5f);
            prop.Add<MeshRenderer>(m => m.Shape = (PrimitiveShape)(i % 5));
        }
    }
}

/// <summary>Swings its object along the row of zones, so it keeps entering and leaving them.</summary>
public sealed class Swinger : Behaviour, IFrameUpdate
{
    public float Phase;
    public float Lane;

    public void FrameUpdate()
    {
        float t = Clock.Time * 0.8f + Phase;
        Transform.Position = new Vector3(MathF.Sin(t) * BenchScene.Triggers, 0.5f, Lane);
    }
}

/// <summary>Counts contacts, as the game's trigger listeners do some small work per contact.</summary>
public sealed class TriggerCounter : Behaviour, ITriggerListener
{
    public int Enters;
    public int Leaves;

    public void TriggerEnter(Collider other) => Enters++;
    public void TriggerLeave(Collider other) => Leaves++;
}
