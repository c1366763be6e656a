namespace Ambermoor.Game.Animatronics;

/// <summary>
/// The waypoint list of each patrol zone, shared by every animatronic that walks it: made once and handed
/// out again while the zone holds the same points (see <see cref="Waypoints.Of(SceneObject?, Transform[]?)"/>).
/// </summary>
public sealed class ZoneLists
{
    private readonly Dictionary<SceneObject, Transform[]> lists = new();

    public Transform[] Of(SceneObject zone)
    {
        lists.TryGetValue(zone, out var last);
        var points = Waypoints.Of(zone, last);
        if (!ReferenceEquals(points, last)) lists[zone] = points;
        return points;
    }

    /// <summary>Makes the lists of every zone the animatronics of <paramref name="bots"/> walk.</summary>
    public void Prepare(IReadOnlyList<SceneObject> bots)
    {
        for (int i = 0; i < bots.Count; i++)
            if (bots[i].GetComponent<botcontroller>() is { } bot)
                foreach (var zone in bot.WPzone) Of(zone);
    }
}
