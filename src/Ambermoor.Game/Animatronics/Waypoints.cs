namespace Ambermoor.Game.Animatronics;

/// <summary>Waypoint lists of the patrol: a zone object and what hangs under it.</summary>
public static class Waypoints
{
    /// <summary>
    /// The zone's own transform first, then every active descendant, depth first. A descendant counts
    /// as active when it and its parents up to the zone are switched on, so a zone kept hidden as a
    /// marker still offers its points.
    /// </summary>
    public static Transform[] Of(SceneObject? zone) => Of(zone, null);

    /// <summary>
    /// As <see cref="Of(SceneObject?)"/>, but hands back <paramref name="last"/> itself when it already holds
    /// exactly those points, so walking back into a zone makes no new list. A list once handed out is never
    /// changed: when the points differ a new one is made.
    /// </summary>
    public static Transform[] Of(SceneObject? zone, Transform[]? last)
    {
        if (zone is null) return Array.Empty<Transform>();
        // Counted first, so the list is made once at its size.
        int count = 1 + CountActive(zone.Transform);
        if (last is not null && last.Length == count && last[0] == zone.Transform)
        {
            int at = 1;
            if (SameActiveChildren(zone.Transform, last, ref at)) return last;
        }
        var points = new Transform[count];
        points[0] = zone.Transform;
        int next = 1;
        AddActiveChildren(zone.Transform, points, ref next);
        return points;
    }

    private static bool Counts(Transform t) => t.Object.ActiveSelf && !t.Object.IsDestroyed;

    private static int CountActive(Transform parent)
    {
        int n = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (Counts(child)) n += 1 + CountActive(child);
        }
        return n;
    }

    private static bool SameActiveChildren(Transform parent, Transform[] points, ref int next)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!Counts(child)) continue;
            if (points[next++] != child || !SameActiveChildren(child, points, ref next)) return false;
        }
        return true;
    }

    private static void AddActiveChildren(Transform parent, Transform[] points, ref int next)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!Counts(child)) continue;
            points[next++] = child;
            AddActiveChildren(child, points, ref next);
        }
    }
}
