namespace Ambermoor.Game.Autoplay;

/// <summary>
/// A person's reaction time: a figure is acted on only once it has shown in the picture for a
/// reaction time (<see cref="Frames"/> unless the guard is slower or quicker), counted from the first look that showed it. Until then the guard has not
/// yet taken it in. A figure that keeps showing is acted on at once from then on, and one that
/// drops out of the picture for no longer than <see cref="Memory"/> (a flicker at a wall's edge)
/// keeps its place. So does one the guard follows from one view to the next: a figure watched
/// on a hall camera is acted on at once when the guard is back at the desk and sees it there.
/// </summary>
public sealed class Reaction
{
    /// <summary>
    /// 0.4 s after the first look that shows a figure, so 0.4 to 0.5 s after it comes into the
    /// picture: a person's time to tell a figure from the scenery, decide, and click a button that
    /// the hand is already near.
    /// </summary>
    public const int Frames = 24;
    /// <summary>The same in seconds, the reaction of a guard not told otherwise.</summary>
    public const float Seconds = Frames / (float)AutoPlayer.FramesPerSecond;
    /// <summary>How long a figure may be out of the picture (behind a wall's edge, or while the view changes) and still count as taken in.</summary>
    public const int Memory = 30;

    private readonly int frames;
    private readonly Dictionary<(SceneObject Figure, bool CloseUp), (int First, int Last)> shown = new();
    private readonly List<Sighting> noticed = new();

    /// <param name="seconds">How long a figure must show before it is acted on.</param>
    public Reaction(float seconds = Seconds) => frames = (int)MathF.Round(seconds * AutoPlayer.FramesPerSecond);

    /// <summary>What of the picture the guard has taken in and may act on.</summary>
    public IReadOnlyList<Sighting> Noticed => noticed;
    internal List<Sighting> NoticedList => noticed;

    /// <summary>Takes in one look at <paramref name="picture"/>, the picture on screen at <paramref name="frame"/>.</summary>
    public void Take(IReadOnlyList<Sighting> picture, int frame)
    {
        noticed.Clear();
        for (int i = 0; i < picture.Count; i++)
        {
            var s = picture[i];
            var key = (s.Figure, s.CloseUp);
            int first = shown.TryGetValue(key, out var seen) && frame - seen.Last <= Memory ? seen.First : frame;
            shown[key] = (first, frame);
            if (frame - first >= frames) noticed.Add(s);
        }
    }
}
