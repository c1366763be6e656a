using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>Builds the menus' interface objects in the house style, so scene builders read as a list of widgets.</summary>
public static class MenuWidgets
{
    /// <summary>A full-window canvas with a dark backdrop, or over the scene's own picture when <paramref name="backdrop"/> is false.</summary>
    public static SceneObject Screen(string name, bool backdrop = true)
    {
        var screen = new SceneObject(name);
        screen.Add<UiCanvas>(c => c.Layer = OverlayLayer.Hud);
        if (backdrop) screen.Add<UiImage>(i => { i.Colour = MenuStyle.Night; i.RaycastTarget = false; });
        return screen;
    }

    /// <summary>An empty layout box; <paramref name="colour"/> gives it a backdrop that also stops clicks reaching what lies below.</summary>
    public static SceneObject Box(string name, SceneObject parent, UiRect rect, Colour? colour = null, bool active = true)
    {
        var box = new SceneObject(name, parent.Transform, active);
        box.AddComponent(rect);
        if (colour is { } c) box.Add<UiImage>(i => i.Colour = c);
        return box;
    }

    /// <summary>A label of a kind from the scene's style table; pass <see cref="Texts.Key"/> for words that follow the player's language.</summary>
    public static UiText Label(string name, SceneObject parent, UiRect rect, Caption text, TextStyleType style,
        UiAlignment alignment = UiAlignment.Centre, bool bold = false)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        var label = obj.Add<UiText>(t =>
        {
            t.Text = text.Resolve();
            t.Alignment = alignment;
            t.Bold = bold;
            // The big titles are set in the display face, everything else in the plain one.
            t.Face = style == TextStyleType.TitleBig ? UiFace.Display : UiFace.Interface;
        });
        obj.Add<TextStyle>(s => s.type = style);
        if (text.IsKey) obj.Add<Translated>(t => { t.key = text.Value; t.args = text.Args ?? Array.Empty<object>(); });
        return label;
    }

    public static UiImage Picture(string name, SceneObject parent, UiRect rect, UiSprite sprite, bool active = true)
    {
        var obj = new SceneObject(name, parent.Transform, active);
        obj.AddComponent(rect);
        return obj.Add<UiImage>(i => { i.Sprite = sprite; i.PreserveAspect = true; i.RaycastTarget = false; });
    }

    /// <summary>A dark plate with an amber rim and a caption; it warms up under the pointer and glows when pressed.</summary>
    public static UiButton TextButton(string name, SceneObject parent, UiRect rect, Caption caption, Action onClick,
        TextStyleType style = TextStyleType.BigButton)
    {
        var button = Plate(name, parent, rect, onClick, PlateTints);
        Label("Label", button.Object, UiRect.Fill(), caption, style, bold: true);
        return button;
    }

    /// <summary>A plate showing a picture (the picture is the returned button's target image); without a click action the caller binds it.</summary>
    public static UiButton IconButton(string name, SceneObject parent, UiRect rect, UiSprite sprite, Action? onClick = null)
    {
        var button = Plate(name, parent, rect, onClick, IconTints);
        var image = button.Object.GetComponent<UiImage>()!;
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return button;
    }

    /// <summary>State colours of a button: they tint its white plate (or its picture).</summary>
    private sealed record Tints(Colour Normal, Colour Hover, Colour Pressed, Colour Disabled);

    private static readonly Tints PlateTints = new(MenuStyle.Panel, MenuStyle.PanelHover, MenuStyle.PanelPressed, MenuStyle.Ash.WithAlpha(0.5f));
    private static readonly Tints IconTints = new(new Colour(0.78f, 0.78f, 0.78f), Colour.White, MenuStyle.Amber, MenuStyle.Ash.WithAlpha(0.5f));

    private static UiButton Plate(string name, SceneObject parent, UiRect rect, Action? onClick, Tints tints)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        obj.Add<UiImage>(i => i.Colour = Colour.White);
        obj.Add<UiOutline>(o => { o.Colour = MenuStyle.Amber.WithAlpha(0.55f); o.Distance = new Vector2(2f, 2f); });
        var button = obj.Add<UiButton>(b =>
        {
            b.NormalColour = tints.Normal;
            b.HoverColour = tints.Hover;
            b.PressedColour = tints.Pressed;
            b.DisabledColour = tints.Disabled;
        });
        if (onClick is not null) button.AddListener(onClick);
        return button;
    }
}
