using System.Numerics;

namespace Ambermoor.Game.Tests.Autoplay;

/// <summary>A person's reaction time between a figure showing in the picture and the guard acting on it.</summary>
public sealed class ReactionTests
{
    /// <summary>
    /// One character a look, a look every <see cref="AutoPlayer.DecisionGap"/> frames: 'x' the figure
    /// shows, '.' it does not. Whether the guard may act on it at the last look.
    /// </summary>
    [Theory]
    [InlineData("xxxx", false)]           // 0.3 s in sight: not taken in yet
    [InlineData("xxxxx", true)]           // 0.4 s
    [InlineData("....xxxx", false)]       // the time counts from the first look that shows it
    [InlineData("xxx...xx", true)]        // out of sight for 0.4 s (a wall's edge, a view change): still the one taken in
    [InlineData("xxx.....xxxx", false)]   // out of sight for longer: taken in afresh
    [InlineData("xxxxxx.", false)]        // gone from the picture: nothing to act on
    public void AFigure_IsActedOnOnlyOnceItHasShownForAReactionTime(string looks, bool actedOn)
    {
        var figure = new SceneObject("Figure");
        var sighting = new Sighting(figure, Vector3.Zero, CloseUp: false);
        var reaction = new Reaction();

        for (int i = 0; i < looks.Length; i++)
            reaction.Take(looks[i] == 'x' ? new[] { sighting } : Array.Empty<Sighting>(), i * AutoPlayer.DecisionGap);

        Assert.Equal(actedOn, reaction.Noticed.Contains(sighting));
    }

    [Theory]
    // Looks a tenth of a second apart: a quick guard acts on the third look after the first, a newcomer on the eighth.
    [InlineData(0.25f, 3, false)]
    [InlineData(0.25f, 4, true)]
    [InlineData(0.7f, 7, false)]
    [InlineData(0.7f, 8, true)]
    public void AGuardsOwnReactionTime_DecidesWhenAFigureIsTakenIn(float seconds, int looks, bool actedOn)
    {
        var sighting = new Sighting(new SceneObject("Figure"), Vector3.Zero, CloseUp: false);
        var reaction = new Reaction(seconds);

        for (int i = 0; i < looks; i++) reaction.Take(new[] { sighting }, i * AutoPlayer.DecisionGap);

        Assert.Equal(actedOn, reaction.Noticed.Contains(sighting));
    }

    [Theory]
    [InlineData("careful", null, Reaction.Seconds)]
    [InlineData("newcomer", null, NewcomerGuard.NewcomerReaction)]
    [InlineData("blind", null, Reaction.Seconds)]
    [InlineData("newcomer", 0.25f, 0.25f)]
    [InlineData("flicker", 1.5f, 1.5f)]
    public void AReactionTimeGiven_ReplacesTheGuardsOwn(string guard, float? given, float expected) =>
        Assert.Equal(expected, GuardPolicy.Create(guard, given)!.ReactionTime);

    [Fact]
    public void TwoFigures_AreTakenInEachOnItsOwnClock()
    {
        var early = new Sighting(new SceneObject("Early"), Vector3.Zero, CloseUp: false);
        var late = new Sighting(new SceneObject("Late"), Vector3.One, CloseUp: false);
        var reaction = new Reaction();

        reaction.Take(new[] { early }, 0);
        reaction.Take(new[] { early, late }, Reaction.Frames);

        Assert.Equal(new[] { early }, reaction.Noticed);
    }
}
