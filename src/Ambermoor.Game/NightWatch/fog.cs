#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.NightWatch;

/// <summary>Sets the scene's fog distances once, when the scene starts; whether fog is on and its colour are the scene's.</summary>
public sealed class fog : Behaviour
{
    public float fogStart;
    public float fogend;

    protected override void SetUp()
    {
        var render = Runtime.Current.Render;
        render.FogStart = fogStart;
        render.FogEnd = fogend;
    }
}
