#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Animatronics;

/// <summary>Held flags, one per kind: true while an animatronic of that kind stands halted by the camera.</summary>
public static class bbool
{
    public static bool knight;
    public static bool ghost;
    public static bool corpse;
    public static bool bear;
    public static bool facture;
}
