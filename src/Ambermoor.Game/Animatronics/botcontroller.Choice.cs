#pragma warning disable CS8981 // lower-case names are the game's own

using System.Numerics;

namespace Ambermoor.Game.Animatronics;

public sealed partial class botcontroller
{
    /// <summary>
    /// A random waypoint of <paramref name="Ch"/> other than the current one. When the list offers
    /// no other waypoint the current one is kept (no draw), so a one-point zone cannot hang the game.
    /// </summary>
    public Transform? changer(Transform[] Ch)
    {
        if (!HasOtherThanCurrent(Ch)) return CurrWP;
        Transform pick;
        do pick = Ch[Rng.Range(0, Ch.Length)];
        while (pick == CurrWP);
        return pick;
    }

    private bool HasOtherThanCurrent(Transform[] list)
    {
        foreach (var t in list)
            if (t != CurrWP) return true;
        return false;
    }

    /// <summary>The nearest object closer than 100 units (earliest on a tie), else a random one; none for an empty list.</summary>
    public SceneObject? closedbot(SceneObject[] obj) => Nearest(obj, o => o.Transform.Position, 10000f);

    /// <summary>As <see cref="closedbot"/> over transforms, within about 316 units.</summary>
    public Transform? closedp(Transform[] obj) => Nearest(obj, t => t.Position, 100000f);

    private T? Nearest<T>(T[] items, Func<T, Vector3> position, float bestSquared) where T : class
    {
        if (items.Length == 0) return null;
        T result = items[Rng.Range(0, items.Length)];
        Vector3 here = Transform.Position;
        foreach (var item in items)
        {
            float d = Vector3.DistanceSquared(position(item), here);
            if (d < bestSquared)
            {
                result = item;
                bestSquared = d;
            }
        }
        return result;
    }

    /// <summary>Takes the waypoints grouped under the nearest object tagged "WP" (without the group object itself).</summary>
    public void Wpchoose()
    {
        var marker = closedbot(Scenes.FindAllWithTag(Tags.Waypoints).ToArray());
        var group = marker?.Transform.Parent;
        if (group is null) return;
        WP = Waypoints.Of(group.Object)[1..];
    }
}
