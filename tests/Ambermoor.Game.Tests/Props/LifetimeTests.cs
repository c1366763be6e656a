using System.Numerics;

namespace Ambermoor.Game.Tests.Props;

public sealed class LifetimeTests
{
    private readonly HeadlessHost host = new();

    [Theory]
    [InlineData(0f, 1f, false, 1, true)]    // no life left, time passes: gone in its first frame
    [InlineData(0f, 0f, false, 30, false)]  // paused, counting game time: it waits
    [InlineData(0.5f, 0f, true, 40, true)]  // paused, counting real time: it goes anyway
    [InlineData(0.5f, 1f, false, 29, false)]
    [InlineData(0.5f, 1f, false, 31, true)]
    public void Destroyer_RemovesItsObject_OnceItsLifeRunsOut(float life, float timeScale, bool realTime, int frames, bool gone)
    {
        SceneObject spark = null!;
        host.Build(() => spark = new SceneObject("Spark"));
        spark.Add<Destroyer>(d => { d.Life = life; d.IsUnscaledTimer = realTime; });
        host.Runtime.Time.Scale = timeScale;

        host.Step(frames);

        Assert.Equal(gone, spark.IsDestroyed);
    }

    [Fact]
    public void Initiate_MakesOneLiveCopyOfItsTemplate_WhereTheTemplateStands_WithoutAParent()
    {
        SceneObject template = null!;
        initiate maker = null!;
        host.Build(() =>
        {
            var holder = new SceneObject("Holder");
            holder.Transform.Position = new Vector3(2, 0, 0);
            template = new SceneObject("Flash", holder.Transform, active: false);
            template.Transform.LocalPosition = new Vector3(0, 1, 3);
            template.Transform.LocalEuler = new Vector3(0, 90, 0);
            template.Add<Light>();
            maker = new SceneObject("Flash Maker").Add<initiate>(i => i.prefab = template);
        });
        host.Step();

        var copy = maker.Made;
        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.True(copy.ActiveSelf);
        Assert.Null(copy.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(2, 1, 3), copy.Transform.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(template.Transform.Rotation, copy.Transform.Rotation) > 0.9999f);
        Assert.False(template.ActiveSelf);
        Assert.Equal(2, Scenes.FindAllOfType<Light>(includeInactive: true).Count);
    }
}
