namespace Ambermoor.Game.Ui;

/// <summary>The short words the game puts on screen when something the player did went through or did not.</summary>
public static class Notices
{
    /// <summary>Shows the text of <paramref name="key"/>, in the player's language, for a few seconds.</summary>
    public static void Say(string key, params object[] args) => Toast.Show(Runtime.Current, Texts.Format(key, args));

    /// <summary>Opens an address in the system's browser or mail program; one that will not open is said so on screen as well as in the log.</summary>
    public static void Open(string address)
    {
        if (!SystemServices.OpenAddress(address)) Say("notice.link_failed");
    }
}
