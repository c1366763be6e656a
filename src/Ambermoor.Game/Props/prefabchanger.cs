#pragma warning disable CS8981 // lower-case names are the game's own

using System.Numerics;

namespace Ambermoor.Game.Props;

/// <summary>
/// A prop with several looks that changes while the watched camera cannot see it: every 600 frames
/// it swaps to a random variant. Its object's name carries the sight test's answer: "Camera" while in
/// view (so it never blocks anyone's sight line), else the name of the last thing in the way. From
/// the office view it keeps the answer of its last test.
/// </summary>
public sealed class prefabchanger : Behaviour, IFrameUpdate
{
    public const int Period = 600;

    public bool isActive;
    public ControlCam? cc;
    public List<SceneObject> prefab = new();

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void FrameUpdate()
    {
        if (Clock.Scale <= 0f) return;
        LookForCamera();
        if (!isActive || Clock.FrameCount % Period != 1 || prefab.Count == 0) return;
        int a = SceneryRng.Range(0, prefab.Count);
        for (int i = 0; i < prefab.Count; i++)
        {
            prefab[i].SetActive(false);
            if (i == a) prefab[i].SetActive(true);
        }
    }

    private void LookForCamera()
    {
        Object.Name = ObjectNames.Camera;
        if (cc is null) return;
        int n = cc.cam.Count;
        if (cc.activCam == n - 2 || cc.activCam < 0 || cc.activCam >= n) return;
        Vector3 from = Transform.Position;
        Vector3 toView = cc.cam[cc.activCam].Transform.Position - from;
        var hits = Physics.RaycastAll(from, toView, toView.Length());
        for (int i = 0; i < hits.Count; i++)
        {
            string blocker = hits[i].Collider.Object.Name;
            if (blocker != ObjectNames.Camera) Object.Name = blocker;
        }
        isActive = Object.Name != ObjectNames.Camera;
    }
}
