using System.Numerics;

namespace Ambermoor.Game.Tests.Props;

public sealed class BlinkTests
{
    private readonly HeadlessHost host = new();
    private SceneObject sign = null!;
    private Camera camera = null!;

    private List<int> Toggles(bool seen, int frames)
    {
        host.Build(() =>
        {
            var eye = new SceneObject("Eye");
            camera = eye.Add<Camera>();
            if (!seen) eye.Transform.LookAt(new Vector3(0, 0, -10));
            sign = new SceneObject("Sign Light");
            sign.Transform.Position = new Vector3(0, 0, 5);
            sign.Add<MeshRenderer>();
            new SceneObject("Sign").Add<active>(a => { a.cur = sign; a.activ = true; });
        });
        var toggles = new List<int>();
        bool was = sign.ActiveSelf;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (sign.ActiveSelf != was) toggles.Add(host.Frame);
            was = sign.ActiveSelf;
        }
        return toggles;
    }

    [Fact]
    public void UnseenSign_JustSwitchesEveryPeriod()
    {
        Assert.Equal([1, 301, 601, 901], Toggles(seen: false, 1000));
    }

    [Fact]
    public void SeenSign_StuttersThreeTimesFiveFramesApart_EachPeriod()
    {
        var toggles = Toggles(seen: true, 1000);

        // Off at frame 1 nobody saw it yet; each time it lights again the camera catches it.
        Assert.Equal([1, 301, 306, 311, 316, 601, 606, 611, 616, 901, 906, 911, 916], toggles);
    }
}
