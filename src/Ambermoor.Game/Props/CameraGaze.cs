using System.Numerics;

namespace Ambermoor.Game.Props;

/// <summary>
/// A camera's attention settling on one spot of its room: a volume tagged "Camera" that waits by the
/// lens each time its view is shown and moves onto <see cref="target"/> once <see cref="delay"/>
/// seconds have passed, so whatever hides from cameras there is glimpsed before it goes.
/// </summary>
public sealed class CameraGaze : Behaviour, IFrameUpdate
{
    public Vector3 rest;
    public Vector3 target;
    public float delay = 0.6f;

    private float age;

    protected override void OnEnabled()
    {
        age = 0f;
        Transform.Position = rest;
    }

    public void FrameUpdate()
    {
        age += Clock.Delta;
        Transform.Position = age >= delay ? target : rest;
    }
}
