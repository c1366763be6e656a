using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// The interface drawn once into a window-sized picture and shown from it while it stays the
/// same. The picture holds colour already weighed by its alpha, so laying it over the view gives
/// what drawing each piece there would.
/// </summary>
public sealed class UiPicture : IDisposable
{
    // GL's blend factors and equation, for what raylib names only by number.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RenderTexture2D target;
    private bool drawn;

    /// <summary>True when the picture must be made (again): what is drawn until <see cref="EndRedraw"/> goes into it.</summary>
    public bool BeginRedraw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            drawn = false;
        }
        if (drawn) return false;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as on the window; alpha gathers how much of what is behind is covered.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    public void EndRedraw()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        drawn = true;
    }

    /// <summary>Lays the picture over the window.</summary>
    public void Show()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A picture drawn to is stored bottom row first.
        var t = target.Texture;
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>The interface changed: the picture is made again when next shown.</summary>
    public void Forget() => drawn = false;

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
    }
}
