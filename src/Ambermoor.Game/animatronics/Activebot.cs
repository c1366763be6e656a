namespace Ambermoor.Game.Animatronics;

/// <summary>
/// Pursuit flags, one per kind, shared by every animatronic of the process. They outlive scene
/// loads on purpose: only <see cref="botcontroller.replay"/> clears them between nights.
/// </summary>
public static class Activebot
{
    public static bool knight;
    public static bool ghost;
    public static bool corpse;
    public static bool bear;
    public static bool facture;
}
