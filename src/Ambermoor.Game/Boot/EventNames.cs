/*
 * Holds the names passed to EventBus when listeners are added or events triggered; its lookup is
 * exact and case-sensitive, so a misspelt name triggers nothing and raises no error.
 */
namespace Ambermoor.Game.Boot;

/// <summary>The game's event names for the <see cref="EventBus"/>.</summary>
public static class EventNames
{
    public static readonly string NO_MONEY = "no_money";
    public static readonly string CLOUD_LOAD_START = "cloud_load_start";
    public static readonly string CLOUD_LOADED = "cloud_loaded";
    public static readonly string BUY = "buy";
    public static readonly string UPDATE_GUI = "update_gui";
    public static readonly string REWARD_SHOWN = "reward_shown";
    public static readonly string REWARD_CANCELED = "reward_canceled";
}
