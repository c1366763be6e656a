/*
 * Tests the check that decides whether a drawn interface can be shown again. Same compares a draw
 * list with the one from the call before and also remembers it, so each call sets up the next.
 * Panel holds a label with a shadow and a bar, and builds a fresh list from them on demand; the
 * tests alter one thing between two lists and look at the answers.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Tests;

/// <summary>A picture of the interface is shown again only while nothing that changes its pixels changed.</summary>
public sealed class SteadyDrawListTests
{
    /// <summary>
    /// Some changes are made on the components and others through the plain fields, which go into
    /// the draw items. A case can thus reach the list by either way.
    /// </summary>
    public sealed class Panel
    {
        public readonly UiText Label;
        public readonly UiImage Bar;
        public readonly UiShadow Shadow;
        public ScreenRect LabelRect = new(10, 10, 200, 40);
        public Colour LabelColour = Colour.White;
        public float Scale = 1f;

        public Panel()
        {
            var label = new SceneObject("Label");
            Label = label.Add<UiText>(t => t.Text = "PAUSED");
            Shadow = label.Add<UiShadow>();
            Bar = new SceneObject("Bar").Add<UiImage>(i => { i.FillMethod = UiFillMethod.Horizontal; i.FillAmount = 0.5f; });
        }

        /// <summary>
        /// Each call makes a new list around the same components, so comparing lists by reference
        /// would never find them steady. Comparing components by reference would miss a new text,
        /// since the old and new items share one Label.
        /// </summary>
        public List<UiDrawItem> List() => new()
        {
            new UiDrawItem(Bar, new ScreenRect(0, 0, 100, 10), Colour.Red, Scale, null, null),
            new UiDrawItem(Label, LabelRect, LabelColour, Scale, Shadow, null),
        };
    }

    /// <summary>
    /// The text names the case in a failure message; the action makes the one change.
    /// </summary>
    public static TheoryData<string, Action<Panel>> Changes => new()
    {
        { "text, as when the language changes", p => p.Label.Text = "PAUSA" },
        { "font size", p => p.Label.FontSize = 40 },
        { "bold", p => p.Label.Bold = true },
        { "alignment", p => p.Label.Alignment = UiAlignment.Centre },
        { "colour", p => p.LabelColour = Colour.Red },
        { "fading", p => p.LabelColour = Colour.White.WithAlpha(0.5f) },
        { "place", p => p.LabelRect = p.LabelRect with { X = 11 } },
        { "window scale", p => p.Scale = 1.5f },
        { "shadow colour", p => p.Shadow.Colour = Colour.Red },
        { "shadow distance", p => p.Shadow.Distance = new Vector2(2, 2) },
        { "shadow switched off", p => p.Shadow.Enabled = false },
        { "fill", p => p.Bar.FillAmount = 0.6f },
        { "picture", p => p.Bar.Sprite = new UiSprite("dot", 1, 1, new byte[4]) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChange_IsSeenOnce_ThenTheListIsSteadyAgain(string what, Action<Panel> change)
    {
        var panel = new Panel();
        var steady = new SteadyDrawList();
        steady.Same(panel.List());
        Assert.True(steady.Same(panel.List()), "unchanged");

        change(panel);

        // The first call after the change reports it and records the new state, so the second
        // finds nothing different.
        Assert.False(steady.Same(panel.List()), what);
        Assert.True(steady.Same(panel.List()), what + ", then unchanged");
    }

    [Fact]
    public void AnItemShownOrHidden_IsAChange()
    {
        var panel = new Panel();
        var steady = new SteadyDrawList();
        steady.Same(panel.List());

        Assert.False(steady.Same(panel.List().GetRange(0, 1)));
        // The shorter list was remembered by the call above, so going back from one item to two is
        // a change again.
        Assert.False(steady.Same(panel.List()));
    }

    /// <summary>
    /// With nothing remembered there is no picture to reuse, so the answer must be false.
    /// </summary>
    [Fact]
    public void TheFirstList_IsNeverSteady() =>
        Assert.False(new SteadyDrawList().Same(new Panel().List()));
}
