namespace Ambermoor.Game.NightWatch;

/// <summary>Makes a bulb glow with its lamp: the bulb's own light follows the lamp's colour and intensity, so a flickering lamp is seen flickering.</summary>
public sealed class LampGlow : Behaviour, ILateUpdate
{
    public Light? lamp;
    public MeshRenderer? bulb;
    /// <summary>Glow of the bulb per unit of the lamp's intensity.</summary>
    public float strength = 0.6f;

    public void LateUpdate()
    {
        if (lamp is null || bulb is null) return;
        float k = lamp.IsLive ? lamp.Intensity * strength : 0f;
        bulb.Emission = lamp.Colour.Scale(MathF.Min(k, 1f)).WithAlpha(1f);
    }
}
