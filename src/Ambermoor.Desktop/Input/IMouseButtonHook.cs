namespace Ambermoor.Desktop.Input;

/// <summary>Every mouse press and release the window system reports, also a press and release inside one frame.</summary>
public interface IMouseButtonHook
{
    /// <summary>Whether the events are followed; if not, input uses raylib's own flags of the frame.</summary>
    bool Installed { get; }

    /// <summary>Call once the window is open, on the thread that polls its events.</summary>
    HookOutcome Install();

    /// <summary>Hands the events since the last take to <paramref name="pointer"/> and forgets them.</summary>
    void FeedTo(PointerInput pointer);

    /// <summary>The left button's press and release since the last take: every event while they are followed, else raylib's flags of this frame.</summary>
    (bool Pressed, bool Released) TakeLeft();

    /// <summary>Forgets the events so far: they came in a frame whose input goes to nobody.</summary>
    void Discard();
}
