using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Tests.Core;

/// <summary>Collects garbage, so it keeps to itself rather than running beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneUnloadCollection
{
    public const string Name = "Scene unload";
}

[Collection(SceneUnloadCollection.Name)]
public sealed class SceneUnloadTests
{
    private sealed class Stepper : Behaviour, IFixedStep
    {
        public void FixedStep() => Transform.Position += new Vector3(0.01f, 0, 0);
    }

    /// <summary>
    /// A scene left for one whose game time stands still (no fixed steps run there) is let go at once, whatever
    /// part of the runtime last touched it: a callback list's snapshot, the colliders that moved at the last
    /// step, a spare voice that played its sound, the history of plays.
    /// </summary>
    [Theory]
    [InlineData("fixed step")]
    [InlineData("moving trigger")]
    [InlineData("sound that ended")]
    public void SceneLeft_WhileTimeStandsStill_IsCollected(string part)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Add("Old", () => Build(part));
        host.Runtime.Scenes.Add("Still", () => new SceneObject("still"));
        host.Runtime.LoadSceneNow("Old");
        var old = Track(host, part);

        host.Runtime.Time.Scale = 0f;
        host.Runtime.Scenes.Load("Still");
        host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(old.IsAlive, $"the old scene's {part} is still reachable");
    }

    private static void Build(string part)
    {
        var obj = new SceneObject("old");
        switch (part)
        {
            case "fixed step": obj.Add<Stepper>(); break;
            case "moving trigger":
                obj.Add<Stepper>();
                obj.Add<BoxCollider>(c => c.IsTrigger = true);
                new SceneObject("wall").Add<BoxCollider>(c => c.IsTrigger = true);
                break;
            case "sound that ended": obj.Add<AudioSource>(s => { s.Clip = AudioFixture.Clip("knock", 0.05f); s.PlayOnEnable = true; }); break;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Track(HeadlessHost host, string part)
    {
        host.Step(30);
        var obj = host.Runtime.Objects.FindByName("old")!;
        if (part == "sound that ended") Assert.Empty(obj.GetComponent<AudioSource>()!.Voices);
        return new WeakReference(obj);
    }
}
