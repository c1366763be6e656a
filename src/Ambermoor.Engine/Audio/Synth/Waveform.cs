namespace Ambermoor.Engine.Audio.Synth;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>White is flat; pink falls 3 dB an octave (rain, breath); brown falls 6 dB an octave (rumble, wind).</summary>
public enum NoiseColour { White, Pink, Brown }
