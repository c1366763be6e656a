namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Keeps the window's game on real time. Each drawn frame runs as many engine frames of 1/60 s as
/// real time has moved on since the last one: none when the screen draws faster, several when it
/// draws slowly, and at most <see cref="MaxFramesPerDraw"/>, so a stalled machine slows the game
/// down instead of piling up work. The night counts engine frames (drain ticks, patrol picks,
/// spawner checks), so this is what keeps its clock honest at any frame rate.
/// </summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int MaxFramesPerDraw = 4;

    private readonly GameSession session;
    private readonly Func<double> now;
    private double last;
    // The first drawn frame shows a frame that has run.
    private double owed = FrameSeconds;

    /// <param name="now">Seconds of real time from any fixed origin.</param>
    public FramePacer(GameSession session, Func<double> now)
    {
        this.session = session;
        this.now = now;
        last = now();
    }

    /// <summary>Runs the engine frames that real time owes since the last call; returns how many ran.</summary>
    public int RunDue()
    {
        double t = now();
        owed += Math.Max(0.0, t - last);
        last = t;
        // The small allowance keeps a frame's worth of rounding from skipping a frame.
        int due = (int)(owed / FrameSeconds + 1e-6);
        if (due > MaxFramesPerDraw)
        {
            due = MaxFramesPerDraw;
            owed = 0;
        }
        else owed = Math.Max(0.0, owed - due * FrameSeconds);

        for (int ran = 0; ran < due; ran++)
        {
            session.BeforeFrame();
            if (session.Done) return ran;
            session.Runtime.Frame(FrameSeconds);
            if (session.PictureDue && ran + 1 < due)
            {
                // A script's screenshot shows the frame it was asked at; the frames still owed run after that draw.
                owed += (due - ran - 1) * FrameSeconds;
                return ran + 1;
            }
        }
        return due;
    }
}
