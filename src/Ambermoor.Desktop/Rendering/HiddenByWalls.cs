using System.Numerics;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// One camera's answers to what the walls hide (<see cref="WallOcclusion"/>), each kept until the
/// camera or the object moves or the object changes size. The building's walls stand still, so
/// a still camera works out each still object once.
/// </summary>
public sealed class HiddenByWalls
{
    private readonly record struct Answer(int Version, Vector3 Size, bool Hidden);

    private readonly WallOcclusion walls = new();
    private readonly Dictionary<MeshRenderer, Answer> answers = new(ReferenceEqualityComparer.Instance);
    private Vector3 eye = new(float.NaN);

    /// <summary>Takes the walls among <paramref name="renderers"/> afresh when the eye has moved.</summary>
    public void Begin(Vector3 viewer, IReadOnlyList<MeshRenderer> renderers)
    {
        if (viewer == eye) return;
        eye = viewer;
        answers.Clear();
        walls.Begin(viewer);
        foreach (var r in renderers)
            if (r.Occludes) walls.AddWall(Matrix4x4.CreateScale(r.Size) * r.Transform.LocalToWorld);
    }

    /// <param name="world">The renderer's world matrix, read this frame, so its transform's version is up to date.</param>
    public bool Hides(MeshRenderer r, in Matrix4x4 world)
    {
        int version = r.Transform.WorldVersion;
        if (answers.TryGetValue(r, out var known) && known.Version == version && known.Size == r.Size) return known.Hidden;
        bool hidden = walls.Hides(Matrix4x4.CreateScale(r.Size) * world);
        answers[r] = new Answer(version, r.Size, hidden);
        return hidden;
    }
}
