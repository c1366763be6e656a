using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ambermoor.Game.Ads;

/// <summary>
/// Listener ids of the second network's ads: the decimal text of the wrapper's 32-bit identity
/// hash (ASCII minus sign when negative). Identity hashes can repeat, and the Java side finds its
/// listener by object name, so an id whose "ApEventsListener" + id object still exists in the
/// scene (even one whose listener was destroyed) is passed over for the next number up.
/// </summary>
public static class ListenerIds
{
    public const string Prefix = StageAdNetwork.ListenerPrefix;

    public static string For(object wrapper) => ForHash(RuntimeHelpers.GetHashCode(wrapper));

    /// <summary>The id for an identity hash in the running game's scene.</summary>
    internal static string ForHash(int hash) => Claim(hash, Taken);

    /// <summary>The first free id from <paramref name="hash"/> upwards (wrapping round at the end of the range).</summary>
    public static string Claim(int hash, Func<string, bool> taken)
    {
        int id = hash;
        while (taken(Text(id))) id = unchecked(id + 1);
        return Text(id);
    }

    public static string Text(int id) => id.ToString(NumberFormatInfo.InvariantInfo);

    private static bool Taken(string id) => Runtime.Current.Objects.FindByNameIncludingInactive(Prefix + id) is not null;
}
