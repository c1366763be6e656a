namespace Ambermoor.Game.Lang;

/// <summary>
/// For a behaviour that writes words itself: <see cref="Changed"/> is true on its first call and
/// after every change of language since, so the words are written again only then.
/// </summary>
public struct LanguageWatch
{
    // Version + 1 last seen; 0 means never looked.
    private int seen;

    public bool Changed()
    {
        int now = Texts.Version + 1;
        if (now == seen) return false;
        seen = now;
        return true;
    }
}
