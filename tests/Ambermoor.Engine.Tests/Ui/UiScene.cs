using System.Numerics;

namespace Ambermoor.Engine.Tests.Ui;

/// <summary>A headless game with small interface trees built in the test, and a pointer to drive.</summary>
internal sealed class UiScene
{
    public HeadlessHost Host { get; } = new();
    public UiSystem Ui => Host.Runtime.Ui;
    public List<string> Clicks { get; } = new();

    public SceneObject Build(Func<SceneObject> build)
    {
        SceneObject result = null!;
        Host.Build(() => result = build());
        return result;
    }

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.Add<UiCanvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>A coloured box laid out by <paramref name="rect"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, UiRect rect)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        obj.Add<UiImage>();
        return obj;
    }

    /// <summary>A box with a button whose clicks are written to <see cref="Clicks"/> by object name.</summary>
    public UiButton Button(SceneObject parent, string name, UiRect rect)
    {
        var button = Box(parent, name, rect).Add<UiButton>();
        button.AddListener(() => Clicks.Add(name));
        return button;
    }

    public void Point(float x, float y, bool held)
    {
        Host.Runtime.Pointer.Feed(new Vector2(x, y), held);
        Host.Step();
    }

    public void ClickAt(float x, float y)
    {
        Point(x, y, held: true);
        Point(x, y, held: false);
    }

    public static UiRect Square(float x, float y, float size) => UiRect.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(size, size));
}
