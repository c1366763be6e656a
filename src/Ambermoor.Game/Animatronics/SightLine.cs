using System.Numerics;

namespace Ambermoor.Game.Animatronics;

/// <summary>The line of sight from an animatronic to the watched view, shared by the performers and the walking attacker.</summary>
internal static class SightLine
{
    /// <summary>
    /// The name of the last object on the line from <paramref name="from"/> to <paramref name="to"/>
    /// that is not named "Camera" (those never block), or "Camera" when nothing blocks.
    /// </summary>
    /// <param name="skip">An object left out: the walking attacker's own collider, which the line starts inside.</param>
    /// <param name="aimWhenAtView">
    /// The performers' way: a view standing exactly at <paramref name="from"/> is looked for straight ahead (+Z),
    /// so whatever holds that point still blocks. Without it such a line has no direction and is clear.
    /// </param>
    public static string Blocker(Vector3 from, Vector3 to, SceneObject? skip, bool aimWhenAtView)
    {
        Vector3 toView = to - from;
        float distance = toView.Length();
        Vector3 direction = aimWhenAtView && distance <= 0f ? Vector3.UnitZ : toView;
        var hits = Physics.RaycastAll(from, direction, distance);
        string name = ObjectNames.Camera;
        for (int i = 0; i < hits.Count; i++)
        {
            var blocker = hits[i].Collider.Object;
            if (blocker != skip && blocker.Name != ObjectNames.Camera) name = blocker.Name;
        }
        return name;
    }
}
