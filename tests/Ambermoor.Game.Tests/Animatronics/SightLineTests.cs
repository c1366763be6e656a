using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics;

/// <summary>The one sight line, with the two ways the performers and the walking attacker use it.</summary>
public sealed class SightLineTests
{
    /// <summary>A looker in a crate at the origin, a wall at z = 2 and a "Camera" volume at z = 4.</summary>
    private static SceneObject Room()
    {
        var host = new HeadlessHost();
        SceneObject looker = null!;
        host.Build(() =>
        {
            looker = new SceneObject("Looker");
            looker.Add<BoxCollider>(c => c.Size = Vector3.One);
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 2f);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(4f, 4f, 0.2f));
            var volume = new SceneObject(ObjectNames.Camera);
            volume.Transform.Position = new Vector3(0f, 0f, 4f);
            volume.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = Vector3.One; });
        });
        return looker;
    }

    [Theory]
    // to z, skip the looker, aim when at the view → blocker
    [InlineData(1.5f, true, false, ObjectNames.Camera)]  // only the looker's own crate on the way, left out
    [InlineData(1.5f, false, false, "Looker")]           // kept in, the own crate blocks
    [InlineData(5f, true, false, "Wall")]                // the wall blocks; the "Camera" volume behind it never does
    [InlineData(0f, false, true, "Looker")]              // a view at the looker itself, looked for straight ahead
    [InlineData(0f, false, false, ObjectNames.Camera)]   // no direction at all: clear
    public void Blocker_NamesTheLastObjectInTheWay(float toZ, bool skipLooker, bool aimWhenAtView, string expected)
    {
        var looker = Room();
        string blocker = SightLine.Blocker(Vector3.Zero, new Vector3(0f, 0f, toZ), skipLooker ? looker : null, aimWhenAtView);
        Assert.Equal(expected, blocker);
    }
}
