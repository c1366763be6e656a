namespace Ambermoor.Engine.Rendering;

/// <summary>
/// A screen in the scene that shows what another camera sees: the renderer on the same object
/// draws that camera's picture instead of its own colour, taken afresh every so often, as a cheap
/// monitor refreshes. Without a source it shows its renderer's colour.
/// </summary>
public sealed class FeedScreen : Component
{
    public Camera? Source { get; set; }
    /// <summary>Real seconds between pictures: each one costs a whole drawing of the scene.</summary>
    public float RefreshSeconds { get; set; } = 0.2f;
    /// <summary>The picture's size in pixels; a small one is both cheap and the look of an old set.</summary>
    public int Width { get; set; } = 192;
    public int Height { get; set; } = 144;

    protected internal override void OnEnabled() => Object.RequireRuntime().Render.FeedList.Add(this);

    protected internal override void OnDisabled() => Object.RequireRuntime().Render.FeedList.Remove(this);
}
