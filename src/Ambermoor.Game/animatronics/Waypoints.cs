namespace Ambermoor.Game.Animatronics;

/// <summary>Waypoint lists of the patrol: a zone object and what hangs under it.</summary>
public static class Waypoints
{
    /// <summary>
    /// The zone's own transform first, then every active descendant, depth first. A descendant counts
    /// as active when it and its parents up to the zone are switched on, so a zone kept hidden as a
    /// marker still offers its points.
    /// </summary>
    public static Transform[] Of(SceneObject? zone)
    {
        if (zone is null) return Array.Empty<Transform>();
        var list = new List<Transform> { zone.Transform };
        AddActiveChildren(zone.Transform, list);
        return list.ToArray();
    }

    private static void AddActiveChildren(Transform parent, List<Transform> list)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Object.ActiveSelf || child.Object.IsDestroyed) continue;
            list.Add(child);
            AddActiveChildren(child, list);
        }
    }
}
