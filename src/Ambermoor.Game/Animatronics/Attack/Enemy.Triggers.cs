namespace Ambermoor.Game.Animatronics.Attack;

public sealed partial class Enemy
{
    /// <summary>Rooms watched by camera views 1 to 5, named "room" and the view number.</summary>
    public const int WatchedRooms = 5;

    // The line written every step the attacker stands frozen in the watched room: its view, twice. Made with the
    // performer, not on the type's first use, which would fall on the night's first freeze.
    private readonly TextTable FrozenLines = new(WatchedRooms + 1, static view => view + "_" + view);

    /// <summary>Every physics step: the game-over volume arms the attack, a watched room freezes the attacker.</summary>
    public void TriggerStay(Collider other)
    {
        var cc = controlCam;
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        string volume = other.Name;
        if (volume == ObjectNames.GameOver) gOver = true;

        move = true;
        for (int i = 1; i <= WatchedRooms; i++)
        {
            if (volume == ObjectNames.WatchedRoom(i) && i == cc.activCam)
            {
                move = false;
                Log.Info(FrozenLines[i]);
            }
        }

        var voice = Voice;
        if (volume == ObjectNames.Camera && voice is not null && !voice.IsPlaying) voice.Play();
        if (volume == ObjectNames.Room && name != ObjectNames.Camera) TurnRandomly();
    }

    public void TriggerLeave(Collider other)
    {
        var cc = controlCam;
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        var voice = Voice;
        if (other.Name == ObjectNames.Camera && voice is not null && voice.IsPlaying) voice.Stop();
    }
}
