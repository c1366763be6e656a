namespace Ambermoor.Engine.Audio;

/// <summary>
/// The ears of the scene. Once any listener exists, sound is heard only while one is live; a scene
/// with no listener at all is heard (see <see cref="AudioSystem"/>).
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnCreated() => Object.RequireRuntime().Audio.ListenerCreated();
    protected internal override void OnEnabled() => Object.RequireRuntime().Audio.ListenerLive(true);
    protected internal override void OnDisabled() => Object.RequireRuntime().Audio.ListenerLive(false);
    protected internal override void OnDestroyed() => Object.RequireRuntime().Audio.ListenerDestroyed();
}
