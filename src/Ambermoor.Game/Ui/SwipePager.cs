namespace Ambermoor.Game.Ui;

/// <summary>
/// Reads a swipe meter over an area: a drag that starts inside it and travels far enough left or
/// right shows the next or previous page. It switches the meter back on between drags.
/// </summary>
public sealed class SwipePager : Behaviour, IFrameUpdate
{
    public SimpleSwipe? swipe;
    public UiRect? area;
    public SceneObject[] pages = Array.Empty<SceneObject>();
    /// <summary>Pixels of drag that turn a page.</summary>
    public float threshold = 60f;

    private int page;
    private bool dragging;
    private float travelled;

    public int Page => page;

    protected override void SetUp() => ShowPage();

    public void FrameUpdate()
    {
        if (swipe is null) return;
        var pointer = Runtime.Current.Pointer;
        if (pointer.GetButtonDown(0))
        {
            dragging = area is not null && area.ScreenRect.Contains(pointer.Position);
            travelled = 0f;
        }
        float frame = swipe.isUnscaledDeltaTime ? Clock.RealDelta : Clock.Delta;
        if (dragging && frame > 0f) travelled += swipe.dx / frame;
        if (pointer.GetButtonUp(0) && dragging)
        {
            dragging = false;
            if (MathF.Abs(travelled) >= threshold) Turn(travelled < 0f ? 1 : -1);
        }
        if (!swipe.isOn && !pointer.GetButton(0)) swipe.SetIsOn(true);
    }

    private void Turn(int step)
    {
        int next = Math.Clamp(page + step, 0, pages.Length - 1);
        if (next == page) return;
        page = next;
        ShowPage();
    }

    private void ShowPage()
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
    }
}
