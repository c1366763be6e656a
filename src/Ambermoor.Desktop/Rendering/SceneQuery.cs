/*
 * Walks the runtime's objects by index, passing over those inactive in the hierarchy, and picks
 * components by type and IsLive. ShownCamera returns one camera or null, while Collect fills lists
 * that the caller owns. Neither sorts, so the lists come out in object order.
 */
using Ambermoor.Engine;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Finds what to draw each frame without allocating: the shown camera, live lights and renderers.</summary>
public static class SceneQuery
{
    /// <summary>The enabled camera with the highest depth (the first made wins a tie).</summary>
    public static Camera? ShownCamera(Runtime runtime)
    {
        Camera? best = null;
        var all = runtime.Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            var obj = all[i];
            if (!obj.ActiveInHierarchy) continue;
            var comps = obj.Components;
            // Strictly greater keeps the earlier camera on equal depths: of 0, 2, 2 the second
            // wins.
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is Camera { IsLive: true } c && (best is null || c.Depth > best.Depth)) best = c;
        }
        return best;
    }

    public static void Collect(Runtime runtime, List<Light> lights, List<MeshRenderer> opaque, List<MeshRenderer> translucent)
    {
        // Clear keeps each list's capacity, so a reused list allocates only when it outgrows it.
        lights.Clear();
        opaque.Clear();
        translucent.Clear();
        var all = runtime.Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            var obj = all[i];
            if (!obj.ActiveInHierarchy) continue;
            var comps = obj.Components;
            for (int j = 0; j < comps.Count; j++)
            {
                switch (comps[j])
                {
                    case Light { IsLive: true } l when l.Intensity > 0f: lights.Add(l); break;
                    // Alpha 0.99 goes to translucent, 1 to opaque.
                    case MeshRenderer { IsLive: true } r: (r.Colour.A < 1f ? translucent : opaque).Add(r); break;
                }
            }
        }
    }
}
