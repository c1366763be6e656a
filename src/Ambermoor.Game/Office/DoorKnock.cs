namespace Ambermoor.Game.Office;

/// <summary>
/// On the hall side of a shut door: a performer or the wanderer that comes up to it is turned back there, and bangs
/// on the door as it is, heard from that door's side. It lives on the door's turn-away volume, which is only there
/// while the door is shut.
/// </summary>
public sealed class DoorKnock : Behaviour, ITriggerListener, ICreatedWithScene
{
    /// <summary>Which door, as the log names it.</summary>
    public string door = "";
    public AudioSource? speaker;
    public AudioClip? bang;
    /// <summary>Game seconds before the same door is banged on again: one visit, one bang, though a walker lingers.</summary>
    public float quietFor = 3f;

    private double lastBang = double.NegativeInfinity;
    // Written as the night is built: a line made at each bang would be the night's only allocation.
    private string banged = "";

    protected override void OnCreated() => banged = $"{door} banged on from the hall.";

    public void TriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Bot && other.Object.GetComponent<Enemy>() is null) return;
        double now = Clock.Time;
        if (now - lastBang < quietFor) return;
        lastBang = now;
        if (bang is not null) speaker?.PlayOneShot(bang);
        Log.Info(banged);
    }
}
