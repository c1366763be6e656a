namespace Ambermoor.Desktop.Hosting;

/// <summary>Runs the game with no window, GPU or sound: fixed 1/60 s frames, as the tests do.</summary>
public static class HeadlessRun
{
    public static int Run(GameStartup startup, Script? script)
    {
        // The night's sounds are made side by side, while the boot and menu run or as the night is built.
        GameSounds.MakeAhead();
        var host = new HeadlessHost(startup.RuntimeOptions);
        var session = new GameSession(startup, host.Runtime, script);
        while (!session.Done)
        {
            session.BeforeFrame();
            if (session.Done) break;
            host.Step();
        }
        session.Finish();
        return session.ExitCode;
    }
}
