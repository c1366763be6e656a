namespace Ambermoor.Engine.Tests.Ui;

/// <summary>The short word on screen: one at a time, over scene changes and a pause, gone after its few seconds.</summary>
public sealed class ToastTests
{
    private static int Shown(HeadlessHost host) => host.Runtime.Objects.All.Count(o => o.Name == Toast.ObjectName && !o.IsDestroyed);

    [Fact]
    public void ANewWord_TakesThePlaceOfTheOneShowing_AndStaysItsFullTime()
    {
        var host = new HeadlessHost();
        Toast.Show(host.Runtime, "first");
        host.Step(60);
        var toast = Toast.Show(host.Runtime, "second");
        host.Step();

        Assert.Equal(1, Shown(host));
        Assert.Equal("second", toast.Text);
        // Counted from the second word, not the first.
        host.Step((int)(Toast.Seconds * 60) - 10);
        Assert.Equal(1, Shown(host));
        host.Step(20);
        Assert.Equal(0, Shown(host));
    }

    [Fact]
    public void TheWord_RunsOnRealTime_ThroughAPause()
    {
        var host = new HeadlessHost();
        host.Runtime.Time.Scale = 0f;
        Toast.Show(host.Runtime, "Screenshot saved: a.png");
        host.Step((int)(Toast.Seconds * 60) + 5);

        Assert.Equal(0, Shown(host));
    }
}
