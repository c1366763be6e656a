using System.Numerics;

namespace Ambermoor.Game.Tests.Props;

public sealed class ChangingPropTests
{
    private const int Watched = 0, Other = 1, Office = 2;
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 6 });
    private ControlCam cc = null!;
    private prefabchanger poster = null!;
    private SceneObject wall = null!;
    private readonly List<SceneObject> variants = new();

    public ChangingPropTests()
    {
        host.Build(() =>
        {
            cc = new SceneObject("Night Controller").Add<ControlCam>();
            cc.cam = [View("Hall View", new Vector3(0, 0, 10)), View("Far View", new Vector3(30, 0, 0)), View("Office View", Vector3.Zero), View("Jumpscare View", Vector3.Zero)];
            wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(15, 0, 0);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(1, 5, 5));
            var holder = new SceneObject("Poster");
            for (int i = 0; i < 3; i++) variants.Add(new SceneObject($"Look {i}", holder.Transform, active: i == 0));
            poster = holder.Add<prefabchanger>(p => p.prefab = variants);
        });
        host.Step();
        // The controller opens the night paused; the night has started.
        host.Runtime.Time.Scale = 1f;
    }

    private static SceneObject View(string name, Vector3 at)
    {
        var view = new SceneObject(name);
        view.Transform.Position = at;
        return view;
    }

    [Theory]
    [InlineData(Watched, false, "Camera")]
    [InlineData(Other, true, "Wall")]
    public void SightTest_NamesThePropAfterWhatStandsInTheWay(int view, bool outOfSight, string name)
    {
        cc.activCam = view;

        host.Step();

        Assert.Equal(outOfSight, poster.isActive);
        Assert.Equal(name, poster.Object.Name);
    }

    [Fact]
    public void OfficeView_KeepsTheLastVerdict()
    {
        cc.activCam = Other;
        host.Step();
        cc.activCam = Office;

        host.Step(5);

        Assert.True(poster.isActive);
        Assert.Equal("Camera", poster.Object.Name);
    }

    [Fact]
    public void OutOfSight_ItSwapsToOneRandomLookEvery600Frames_InSight_Never()
    {
        cc.activCam = Watched;
        host.Step(1300);
        Assert.True(variants[0].ActiveSelf);
        Assert.Equal(0, host.Runtime.SceneryRandom.Draws);

        cc.activCam = Other;
        var looks = new List<int>();
        for (int i = 0; i < 3000; i++)
        {
            host.Step();
            Assert.Single(variants, v => v.ActiveSelf);
            if (host.Frame % prefabchanger.Period == 1) looks.Add(variants.FindIndex(v => v.ActiveSelf));
        }
        Assert.Equal(5, host.Runtime.SceneryRandom.Draws);
        Assert.True(looks.Distinct().Count() > 1, "the poster never changed");
    }
}
