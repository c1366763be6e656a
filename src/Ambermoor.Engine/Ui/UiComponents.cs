/*
 * Holds interface state in plain components: an image with a limited fill, a text, and a button
 * that runs its listeners in the order added.
 */
namespace Ambermoor.Engine;

public sealed class UiImage : Component
{
    public Colour Colour { get; set; } = Colour.White;
    /// <summary>Shown part, 0 to 1; every write is clamped.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }
    private float fill = 1f;
}

public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public Colour Colour { get; set; } = Colour.White;
}

public sealed class UiButton : Component
{
    private readonly List<Action> listeners = new();
    public bool Interactable { get; set; } = true;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void Click()
    {
        // Loops over a copy, because a listener that adds another would otherwise break the
        // enumeration; the new one first runs at the next click.
        foreach (var l in listeners.ToArray()) l();
    }
}
