namespace Ambermoor.Game.Rate;

/// <summary>The rate button: opens the game's store listing, where a player can leave a rating.</summary>
public sealed class BtnRateApp : Behaviour
{
    public const string ListingPath = "/store/apps/details";
    public const string ListingQuery = "hl=en&id=com.tinselgrove.game";

    /// <summary>Web host of the store the listing lives on; empty opens nothing.</summary>
    public string storeHost = "play.google.com";

    public string ListingAddress => storeHost.Length == 0 ? "" : "https://" + storeHost + ListingPath + "?" + ListingQuery;

    /// <summary>Bound to the button's click: opens the store listing (the star popup is not shown).</summary>
    public void OpenRateAppPopup()
    {
        string address = ListingAddress;
        if (address.Length == 0)
        {
            Log.Warning("Rate button: no store host is set, so there is no listing to open.");
            Notices.Say("notice.link_failed");
            return;
        }
        Notices.Open(address);
    }
}
