/*
 * Checks that button edges recorded between frames reach the next Take as a (pressed, released)
 * pair, so a click shorter than a frame is not lost. Each test records edges on a fresh
 * three-button instance and then takes them; Take also empties what it returns, and Clear empties
 * without returning.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class ButtonEdgesTests
{
    [Theory]
    // A quick click: both edges between two frames.
    [InlineData(new[] { true, false }, true, true)]
    [InlineData(new[] { true }, true, false)]
    [InlineData(new[] { false }, false, true)]
    [InlineData(new bool[0], false, false)]
    public void Take_GivesEveryEdgeSinceTheLastTake_ThenForgetsThem(bool[] events, bool pressed, bool released)
    {
        var edges = new ButtonEdges(3);
        foreach (bool press in events) edges.Record(0, press);

        Assert.Equal((pressed, released), edges.Take(0));
        Assert.Equal((false, false), edges.Take(0));
    }

    [Fact]
    public void Buttons_KeepTheirOwnEdges_AndUnknownButtonsAreIgnored()
    {
        var edges = new ButtonEdges(3);
        edges.Record(1, press: true);
        // With three buttons the indices run from 0 to 2, so 7 and -1 miss on both sides.
        edges.Record(7, press: true);
        edges.Record(-1, press: false);

        Assert.Equal((false, false), edges.Take(0));
        Assert.Equal((true, false), edges.Take(1));
    }

    [Fact]
    public void Clear_DropsAClickNobodyMayActOn()
    {
        var edges = new ButtonEdges(3);
        edges.Record(0, press: true);
        edges.Record(0, press: false);

        edges.Clear();

        Assert.Equal((false, false), edges.Take(0));
    }
}
