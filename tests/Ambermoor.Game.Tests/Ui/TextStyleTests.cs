/*
 * Checks how a text takes its look from the shared style table: size, colour, shadow and outline.
 * Rig builds a table, a canvas and one label, whose TextStyle picks an entry by its kind when it
 * is created. The tests vary the table, the kind and the effects already on the label, then read
 * the label back. It starts at size 11 in white, so a text that was left alone can be told from a
 * styled one.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Ui;

public sealed class TextStyleTests
{
    /// <summary>
    /// Styles is the very array given to the table, so a test can edit an entry after the label is
    /// made.
    /// </summary>
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        public TStyle[] Styles = Array.Empty<TStyle>();
        public UiText Text = null!;
        public TextStyle Style = null!;

        public Rig(TStyle[] styles, TextStyleType type, bool isTest = false, bool withShadow = false, bool withOutline = false)
        {
            Styles = styles;
            Host.Build(() =>
            {
                // The table is made before the label, so it is there when TextStyle looks for it.
                new SceneObject("Styles").Add<TextStylesBase>(b => b.styles = styles);
                var canvas = new SceneObject("Canvas");
                canvas.Add<UiCanvas>();
                var obj = new SceneObject("Label", canvas.Transform);
                obj.AddComponent(UiRect.Fill());
                Text = obj.Add<UiText>(t => { t.FontSize = 11; t.Colour = Colour.White; });
                if (withShadow) obj.Add<UiShadow>();
                if (withOutline) obj.Add<UiOutline>();
                Style = obj.Add<TextStyle>(s => { s.type = type; s.isTest = isTest; });
            });
        }

        /// <summary>
        /// Looked up afresh at each read, since styling can add or remove the component.
        /// </summary>
        public UiShadow? Shadow => Text.Object.GetComponent<UiShadow>();
        public UiOutline? Outline => Text.Object.GetComponent<UiOutline>();
    }

    /// <summary>
    /// Every value differs from a fresh record's, and the two offsets differ from each other, so
    /// mixing up shadow and outline would show.
    /// </summary>
    private static TStyle Sized(int size, bool shadow = true, bool outline = true) => new()
    {
        textSize = size,
        textColor = Colour.Red,
        useShadow = shadow,
        shadowColor = Colour.Black,
        shadowOffset = new(3, 4),
        useOutline = outline,
        outlineColor = Colour.Yellow,
        outlineOffset = new(1, 2),
    };

    [Fact]
    public void Creation_TakesSizeColourAndAddsEffectsWithTheTablesColoursAndDistances()
    {
        var rig = new Rig(new[] { Sized(40) }, TextStyleType.TitleBig);

        Assert.Equal(40, rig.Text.FontSize);
        Assert.Equal(Colour.Red, rig.Text.Colour);
        Assert.Equal((Colour.Black, new Vector2(3, 4)), (rig.Shadow!.Colour, rig.Shadow.Distance));
        Assert.Equal((Colour.Yellow, new Vector2(1, 2)), (rig.Outline!.Colour, rig.Outline.Distance));
    }

    [Fact]
    public void EffectsSwitchedOff_AreTakenOffAtOnceAndNotDrawn()
    {
        var rig = new Rig(new[] { Sized(40, shadow: false, outline: false) }, TextStyleType.TitleBig, withShadow: true, withOutline: true);
        // Rebuilds the draw list, which is checked below as well as the components themselves.
        rig.Host.Runtime.Ui.Refresh();

        Assert.Null(rig.Shadow);
        Assert.Null(rig.Outline);
        var item = Assert.Single(rig.Host.Runtime.Ui.DrawList, i => i.Element == rig.Text);
        Assert.Null(item.Shadow);
        Assert.Null(item.Outline);
    }

    [Fact]
    public void FreshRecord_IsSizeZeroClearBlackWithGreyEffectsAtNoDistance()
    {
        var rig = new Rig(new[] { new TStyle() }, TextStyleType.TitleBig);

        Assert.Equal(0, rig.Text.FontSize);
        Assert.Equal(new Colour(0, 0, 0, 0), rig.Text.Colour);
        var grey = new Colour(0.5f, 0.5f, 0.5f, 1f);
        // A fresh record has both effects on, so they are added even though nothing asked for
        // them.
        Assert.Equal((grey, Vector2.Zero), (rig.Shadow!.Colour, rig.Shadow.Distance));
        Assert.Equal((grey, Vector2.Zero), (rig.Outline!.Colour, rig.Outline.Distance));
    }

    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 30)]
    public void EditingTheTable_ShowsNextFrameOnlyWithTheTestSwitch(bool isTest, int expected)
    {
        var rig = new Rig(new[] { Sized(30) }, TextStyleType.TitleBig, isTest);

        // The label already took size 30 at creation; only with isTest does it read the table
        // again on the next frame and reach 64.
        rig.Styles[0].textSize = 64;
        rig.Host.Step(1);

        Assert.Equal(expected, rig.Text.FontSize);
    }

    [Fact]
    public void Entries_AreFoundByPositionNotByTheirLabel()
    {
        var styles = new[] { Sized(10), Sized(20), Sized(30) };
        // The third entry is labelled TitleBig, yet the kind Text still gets it, and its size 30,
        // because Text stands at position 2.
        styles[2].type = TextStyleType.TitleBig;
        var rig = new Rig(styles, TextStyleType.Text);

        Assert.Equal(30, rig.Text.FontSize);
    }

    [Fact]
    public void KindWithoutEntry_IsLoggedAndLeavesTheText()
    {
        // One entry fills position 0 only, so BigButton points past the end of the table.
        var rig = new Rig(new[] { Sized(30) }, TextStyleType.BigButton);

        Assert.Equal(11, rig.Text.FontSize);
        Assert.Null(rig.Shadow);
        // The exception ends up in the runtime's log and does not come out of Build, so the scene
        // carries on.
        Assert.Contains(rig.Host.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("IndexOutOfRange"));
    }

    [Fact]
    public void NoTable_LeavesTheTextAsItWas()
    {
        var host = new HeadlessHost();
        UiText text = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Label");
            text = obj.Add<UiText>(t => t.FontSize = 11);
            obj.Add<TextStyle>();
        });

        Assert.Equal(11, text.FontSize);
        Assert.Null(text.Object.GetComponent<UiShadow>());
    }
}
