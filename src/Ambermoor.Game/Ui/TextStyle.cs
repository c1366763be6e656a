namespace Ambermoor.Game.Ui;

/// <summary>
/// Gives the text on its object the size, colour, shadow and outline of its kind from the
/// scene's style table, once as the scene is built (a text that first shows in the middle of a night
/// then makes nothing there); with <see cref="isTest"/> on, every frame, so edits to
/// the table show at once (for tuning only). Without a table the text keeps its own settings.
/// </summary>
public sealed class TextStyle : Behaviour, IFrameUpdate, ICreatedWithScene
{
    public TextStyleType type = TextStyleType.TitleBig;
    public bool isTest;

    private UiText? text;
    private UiShadow? shadow;
    private UiOutline? outline;
    private TextStylesBase? styleBase;
    private TStyle? style;

    protected override void OnCreated()
    {
        text = GetComponent<UiText>();
        styleBase = Scenes.FindOfType<TextStylesBase>();
        ApplyParams();
    }

    public void FrameUpdate()
    {
        if (isTest) ApplyParams();
    }

    private void ApplyParams()
    {
        if (styleBase is null || styleBase.IsDestroyed) return;
        // A kind with no entry throws here, before anything is changed; the engine logs it.
        style = styleBase.styles[(int)type];
        if (text is not null)
        {
            text.FontSize = style.textSize;
            text.Colour = style.textColor;
        }
        shadow = Effect(GetComponent<UiShadow>(), style.useShadow, style.shadowColor, style.shadowOffset);
        outline = Effect(GetComponent<UiOutline>(), style.useOutline, style.outlineColor, style.outlineOffset);
    }

    private T? Effect<T>(T? effect, bool use, Colour colour, System.Numerics.Vector2 distance) where T : UiEffect, new()
    {
        if (!use)
        {
            if (effect is not null) Object.DestroyComponentNow(effect);
            return null;
        }
        effect ??= Object.AddComponent<T>();
        effect.Colour = colour;
        effect.Distance = distance;
        return effect;
    }
}
