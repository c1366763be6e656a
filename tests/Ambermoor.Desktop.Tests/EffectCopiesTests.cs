using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class EffectCopiesTests
{
    [Fact]
    public void ShadowThenFourDiagonalOutlineCopiesThenTheThingItself()
    {
        var drawn = new List<(Vector2, Colour)>();

        EffectCopies.Draw(new EffectCopy(Colour.Black, new(3, 4)), new EffectCopy(Colour.Red, new(1, 2)), Colour.White, (o, c) => drawn.Add((o, c)));

        Assert.Equal(new[]
        {
            (new Vector2(3, 4), Colour.Black),
            (new Vector2(1, 2), Colour.Red), (new Vector2(-1, 2), Colour.Red), (new Vector2(1, -2), Colour.Red), (new Vector2(-1, -2), Colour.Red),
            (Vector2.Zero, Colour.White),
        }, drawn);
    }

    [Fact]
    public void WithoutEffects_DrawsOnlyTheThing()
    {
        var drawn = new List<Vector2>();

        EffectCopies.Draw(null, null, Colour.White, (o, _) => drawn.Add(o));

        Assert.Equal(new[] { Vector2.Zero }, drawn);
    }
}
