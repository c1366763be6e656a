namespace Ambermoor.Engine.Services;

public enum RunningPlatform { Desktop, Android, Headless }

/// <summary>System services outside the engine: addresses, quitting, product name, local time.</summary>
public interface IPlatform
{
    string ProductName { get; }
    RunningPlatform Platform { get; }
    TimeOnly LocalTime { get; }
    /// <summary>Hands an http, https or mailto address to the system; anything else is refused.</summary>
    bool OpenAddress(string address);
    void Quit();
}

/// <summary>The platform of headless runs and tests: records what was asked of it.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public string ProductName { get; set; } = "Ambermoor";
    public RunningPlatform Platform { get; set; } = RunningPlatform.Headless;
    public TimeOnly LocalTime { get; set; } = new(22, 0);
    public List<string> OpenedAddresses { get; } = new();
    public bool QuitRequested { get; private set; }

    public bool OpenAddress(string address)
    {
        if (!AddressPolicy.IsAllowed(address)) return false;
        OpenedAddresses.Add(address);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
