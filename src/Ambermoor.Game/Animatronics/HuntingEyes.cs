namespace Ambermoor.Game.Animatronics;

/// <summary>
/// The cue of a knight, the kind that watching sets on its way: while knights are in pursuit the
/// glow of its eyes is out (it stutters out first), and the moment pursuit begins under the
/// guard's eyes the watched camera picks up the whirr of it waking. It still holds still while watched, and sets out once the
/// camera looks away.
/// </summary>
public sealed class HuntingEyes : Behaviour, IFrameUpdate, ICreatedWithScene
{
    public AudioClip? wakes;
    /// <summary>Game seconds the eyes stutter before they go out, so a guard watching sees them go.</summary>
    public float goingOut = 0.8f;

    /// <summary>How long each stutter of the going-out eyes lasts.</summary>
    private const float Stutter = 0.1f;

    private botcontroller? bot;
    private MeshRenderer[] glowing = Array.Empty<MeshRenderer>();
    private Colour[] glows = Array.Empty<Colour>();
    private bool hunting, lit = true;
    private float wokeAt;

    protected override void OnCreated()
    {
        bot = GetComponent<botcontroller>();
        // Whatever glows on the performer's look: its eyes, gathered as the night is built rather than as the performer first comes out.
        glowing = Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Emission != Colour.Black).ToArray();
        glows = glowing.Select(r => r.Emission).ToArray();
    }

    public void FrameUpdate()
    {
        if (bot is null) return;
        if (Activebot.knight != hunting)
        {
            hunting = !hunting;
            wokeAt = Clock.Time;
            if (hunting && Watched(bot) is { } speaker && wakes is not null) speaker.PlayOneShot(wakes);
        }
        float since = Clock.Time - wokeAt;
        Light(!hunting || (since < goingOut && (int)(since / Stutter) % 2 == 0));
    }

    private void Light(bool on)
    {
        if (on == lit) return;
        lit = on;
        for (int i = 0; i < glowing.Length; i++) glowing[i].Emission = on ? glows[i] : Colour.Black;
    }

    /// <summary>The speaker of the camera view that holds the performer now, if one does.</summary>
    private static AudioSource? Watched(botcontroller bot)
    {
        var cc = bot.cc;
        if (cc is null || bot.isActive || cc.activCam < 0 || cc.activCam >= cc.OfficeView) return null;
        return cc.cam[cc.activCam].GetComponent<AudioSource>();
    }
}
