namespace Ambermoor.Engine.Ads;

/// <summary>Gives the house ad network its frame: late, after the game's own updates, also while paused.</summary>
internal sealed class HouseAdDriver : Behaviour, ILateUpdate
{
    public HouseAdNetwork? Network;

    public void LateUpdate() => Network?.Tick(this);
}
