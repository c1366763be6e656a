namespace Ambermoor.Game.Animatronics;

/// <summary>Kind codes of <see cref="botcontroller.type"/>; only knight and ghost walk by themselves.</summary>
public static class C
{
    public const int corpse = 0;
    public const int knight = 1;
    public const int ghost = 2;
    public const int bear = 3;
    public const int facture = 4;
}
