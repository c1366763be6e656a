namespace Ambermoor.Engine.Ads;

/// <summary>Gives the house ad network its frame: late, after the game's own updates, also while paused or suspended by its own full-screen ads.</summary>
internal sealed class HouseAdDriver : Behaviour, IRunsWhileSuspended
{
    public HouseAdNetwork? Network;

    public void LateUpdate() => Network?.Tick(this);
}
