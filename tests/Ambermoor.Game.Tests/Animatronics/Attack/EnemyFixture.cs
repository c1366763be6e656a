using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics.Attack;

/// <summary>
/// The small night with a walking attacker at <see cref="Start"/>, between the rows of security
/// cameras. With <c>walled</c> two solid walls hide it from every security camera (not from the
/// office view). Spawners are off; the night is running on the office view when this returns.
/// </summary>
internal sealed class EnemyFixture
{
    public static readonly Vector3 Start = new(6f, 1f, 0f);
    public static readonly AudioClip Steps = new("steps", new float[4410]);
    public static readonly AudioClip Scream = new("scream", new float[4410]);

    public NightFixture Night { get; private set; } = null!;
    public Enemy Stalker = null!;
    public AudioSource Voice = null!;

    public ControlCam Cc => Night.Cc;
    public Vector3 Position => Stalker.Transform.Position;
    /// <summary>Fixed steps taken while the night runs, read from the night timer.</summary>
    public int Timer => Cc.timer;

    public static EnemyFixture Started(bool walled, Action<EnemyFixture>? tweak = null)
    {
        var e = new EnemyFixture();
        e.Night = NightFixture.Create(tweak: night =>
        {
            e.Night = night;
            e.Build(walled);
            tweak?.Invoke(e);
        });
        e.Night.StartNightWithoutSpawners();
        return e;
    }

    /// <summary>A trigger volume; inside a build its collider comes live with the scene.</summary>
    public static SceneObject Volume(string name, Vector3 at, float size = 4f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(size, 3f, size); });
        return obj;
    }

    /// <summary>Adds objects to the running scene.</summary>
    public void Build(Action build) => Night.Host.Build(build);

    private void Build(bool walled)
    {
        if (walled)
            foreach (float z in new[] { 3.5f, -3.5f })
            {
                var wall = new SceneObject("Wall");
                wall.Transform.Position = new Vector3(6f, 2f, z);
                wall.Add<BoxCollider>(c => c.Size = new Vector3(30f, 4f, 0.5f));
            }

        var obj = new SceneObject("Stalker");
        obj.Transform.Position = Start;
        obj.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        Voice = obj.Add<AudioSource>(s => { s.Clip = Steps; s.Loop = true; });
        Stalker = obj.Add<Enemy>(en =>
        {
            en.controlCam = Night.Cc;
            en.scream = Scream;
            en.speedMove = 1f;
        });
    }
}
