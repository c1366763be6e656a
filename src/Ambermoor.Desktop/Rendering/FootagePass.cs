using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Dresses the 3D picture as its camera's <see cref="ViewLook"/> asks: the scene is drawn into a
/// target half the window's size (a recorder's picture is coarser than the eye's, and the lighting
/// is spared three pixels in four), then stretched onto the screen through one pass of
/// <see cref="FootageShader"/>. A plain view, or a camera without a look, is drawn straight to the screen.
/// </summary>
public sealed class FootagePass : IDisposable
{
    /// <summary>Real seconds the static of a switch takes to clear.</summary>
    private const float BurstSeconds = 0.32f;
    /// <summary>Seconds the switch static holds full before it fades.</summary>
    private const float BurstHold = 0.07f;

    private readonly Shader shader;
    private readonly bool compiled;
    private readonly int locResolution, locTime, locStyle, locBurst, locLost, locShake;
    private readonly FootageCaption caption = new();
    /// <summary>Dressed views are drawn at this fraction of the window's width and height.</summary>
    private const int Divisor = 2;

    private RenderTexture2D target;

    public FootagePass(Logger log)
    {
        shader = Raylib.LoadShaderFromMemory(null, FootageShader.Fragment);
        compiled = shader.Id != Rlgl.GetShaderIdDefault();
        if (!compiled) log.Error("The picture shader did not compile on this GPU: camera feeds are shown without their footage look.");
        locResolution = Raylib.GetShaderLocation(shader, "resolution");
        locTime = Raylib.GetShaderLocation(shader, "time");
        locStyle = Raylib.GetShaderLocation(shader, "style");
        locBurst = Raylib.GetShaderLocation(shader, "burst");
        locLost = Raylib.GetShaderLocation(shader, "lost");
        locShake = Raylib.GetShaderLocation(shader, "shake");
    }

    public void Draw(Runtime runtime, SceneRenderer scene)
    {
        var world = runtime.Render;
        var look = world.ShownLook;
        if (look is null || look.Style == ViewStyle.Plain || !compiled)
        {
            scene.Draw(runtime);
            return;
        }
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Fit(Math.Max(1, w / Divisor), Math.Max(1, h / Divisor));
        Raylib.BeginTextureMode(target);
        scene.Draw(runtime);
        Raylib.EndTextureMode();

        float time = (float)runtime.Time.RealTime;
        float age = (float)(time - world.ShownSince);
        SetUniforms(look, w, h, time, age);
        Raylib.BeginShaderMode(shader);
        // Render targets come out upside down.
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (look.Style == ViewStyle.Footage && !look.IsSignalLost) caption.Draw(look, w, h, time);
    }

    private void SetUniforms(ViewLook look, int w, int h, float time, float age)
    {
        int style = look.Style == ViewStyle.Shock ? FootageShader.Shock : FootageShader.Footage;
        float burst = look.Style == ViewStyle.Footage ? Math.Clamp(1f - (age - BurstHold) / (BurstSeconds - BurstHold), 0f, 1f) : 0f;
        Raylib.SetShaderValue(shader, locResolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
        // Wrapped, so the grain's float maths keep their precision in a long session.
        Raylib.SetShaderValue(shader, locTime, time % 600f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locStyle, style, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, locBurst, burst, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locLost, look.IsSignalLost ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locShake, look.Style == ViewStyle.Shock ? Shake(time, age) : Vector2.Zero, ShaderUniformDataType.Vec2);
    }

    /// <summary>A violent jolt that settles into a steady tremble, never quite still.</summary>
    private static Vector2 Shake(float time, float age)
    {
        float amplitude = 0.012f + 0.035f * MathF.Exp(-age * 2.5f);
        return amplitude * new Vector2(
            0.6f * MathF.Sin(time * 83f) + 0.4f * MathF.Sin(time * 29f + 1.3f),
            0.6f * MathF.Sin(time * 71f + 0.7f) + 0.4f * MathF.Sin(time * 37f));
    }

    private void Fit(int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
