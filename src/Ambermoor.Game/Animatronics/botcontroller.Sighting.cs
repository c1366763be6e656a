#pragma warning disable CS8981 // lower-case names are the game's own

using System.Numerics;

namespace Ambermoor.Game.Animatronics;

public sealed partial class botcontroller
{
    /// <summary>Line of sight to the watched camera: in view halts the animatronic, and the first frame in view may show it on that camera.</summary>
    public void visible()
    {
        Object.Name = ObjectNames.Camera;
        if (cc is null) return;
        int n = cc.cam.Count;
        if (cc.activCam == n - 2) return; // from the office the camera volumes decide
        if (cc.activCam < 0 || cc.activCam >= n) return;

        Object.Name = SightLine.Blocker(Transform.Position, cc.cam[cc.activCam].Transform.Position, skip: null, aimWhenAtView: true);

        if (Object.Name != ObjectNames.Camera)
        {
            Object.Name = ObjectNames.Enemy;
            isActive = true;
            _botChecked = false;
            return;
        }
        AppearanceRoll();
        isActive = false;
        _botChecked = true;
    }

    /// <summary>Once per sighting episode: one chance in twenty to show up on the watched camera.</summary>
    private void AppearanceRoll()
    {
        if (_botChecked || cc is null) return;
        var view = cc.ActiveCamera;
        if (view is null || view.BotIsActive(Model)) return;
        if (cc.WhiteNoise is not null && cc.WhiteNoise.ActiveInHierarchy) return;
        if (Rng.Range(0, AppearanceOdds) != 0) return;
        view.ActivateOnCameraBot(Model);
        if (cc.LookInCam is not null) view.GetComponent<AudioSource>()?.PlayOneShot(cc.LookInCam);
        cc.MonsterLightOn();
    }

    /// <summary>Keeps the held flag of this kind in step with halting and raises the pursuit flags.</summary>
    public void seen()
    {
        switch (type)
        {
            case C.corpse: bbool.corpse = !isActive; break;
            case C.knight: bbool.knight = !isActive; break;
            case C.ghost: bbool.ghost = !isActive; break;
            case C.bear: bbool.bear = !isActive; break;
        }
        if (spot) return;
        if (bbool.knight) Activebot.knight = true;
        if (cc is not null && cc.timer >= HalfNight)
        {
            Activebot.knight = true;
            Activebot.ghost = true;
            Activebot.bear = true;
        }
    }

    /// <summary>One sighting episode in this many shows the animatronic on the watched camera.</summary>
    private const int AppearanceOdds = 20;

    /// <summary>Timer value from which kinds 1 and 2 pursue whatever happens.</summary>
    public const int HalfNight = 5001;
}
