namespace Ambermoor.Engine.Audio;

/// <summary>One play of a clip, as kept in <see cref="AudioSystem.History"/>.</summary>
public readonly record struct AudioPlayRecord(int Frame, AudioClip Clip, AudioSource Source, bool OneShot, float Volume);
