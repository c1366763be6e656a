namespace Ambermoor.Game.Animatronics.Attack;

public sealed partial class Enemy
{
    /// <summary>Rooms watched by camera views 1 to 5, named "room" and the view number.</summary>
    public const int WatchedRooms = 5;

    /// <summary>Every physics step: the game-over volume arms the attack, a watched room freezes the attacker.</summary>
    public void TriggerStay(Collider other)
    {
        var cc = controlCam;
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        string volume = other.Name;
        if (volume == "gameover") gOver = true;

        move = true;
        for (int i = 1; i <= WatchedRooms; i++)
        {
            if (volume == "room" + i && i == cc.activCam)
            {
                move = false;
                Log.Info(i + "_" + cc.activCam);
            }
        }

        var voice = Voice;
        if (volume == InViewName && voice is not null && !voice.IsPlaying) voice.Play();
        if (volume == "room" && name != InViewName) TurnRandomly();
    }

    public void TriggerLeave(Collider other)
    {
        var cc = controlCam;
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        var voice = Voice;
        if (other.Name == InViewName && voice is not null && voice.IsPlaying) voice.Stop();
    }
}
