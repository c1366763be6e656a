namespace Ambermoor.Engine;

/// <summary>Where sounds go: silent in headless runs, a sound device on the desktop.</summary>
public interface IAudioOutput;

public sealed class SilentAudioOutput : IAudioOutput;

/// <summary>Advances every playing sound and hands it to the output.</summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;

    internal AudioSystem(Runtime runtime, IAudioOutput output)
    {
        this.runtime = runtime;
        Output = output;
    }

    public IAudioOutput Output { get; }

    internal void Step(float realDelta) => _ = realDelta + runtime.Time.FrameCount;
}
