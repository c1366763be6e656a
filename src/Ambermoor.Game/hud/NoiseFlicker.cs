namespace Ambermoor.Game.Hud;

/// <summary>Steps a picture through a few frames of static so a still overlay looks alive.</summary>
public sealed class NoiseFlicker : Behaviour, IFrameUpdate
{
    public UiImage? image;
    public UiSprite[] frames = Array.Empty<UiSprite>();

    public void FrameUpdate()
    {
        if (image is null || frames.Length == 0) return;
        image.Sprite = frames[Clock.FrameCount % frames.Length];
    }
}
