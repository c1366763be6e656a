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

    /// <summary>One look's program and where its uniforms are.</summary>
    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int Resolution, Time, Burst, Lost, Shake;

        public Program(int style, bool stormy)
        {
            Shader = Raylib.LoadShaderFromMemory(null, FootageShader.Fragment(style, stormy));
            Resolution = Raylib.GetShaderLocation(Shader, "resolution");
            Time = Raylib.GetShaderLocation(Shader, "time");
            Burst = Raylib.GetShaderLocation(Shader, "burst");
            Lost = Raylib.GetShaderLocation(Shader, "lost");
            Shake = Raylib.GetShaderLocation(Shader, "shake");
        }

        public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();
    }

    private readonly Program calm = new(FootageShader.Footage, stormy: false);
    private readonly Program stormy = new(FootageShader.Footage, stormy: true);
    private readonly Program shock = new(FootageShader.Shock, stormy: false);
    private readonly bool compiled;
    private readonly FootageCaption caption;
    /// <summary>Dressed views are drawn at this fraction of the window's width and height.</summary>
    private const int Divisor = 2;

    private RenderTexture2D target;

    public FootagePass(Logger log)
    {
        caption = new FootageCaption(log);
        compiled = calm.Compiled && stormy.Compiled && shock.Compiled;
        if (!compiled) log.Error("The picture shader did not compile on this GPU: camera feeds are shown without their footage look.");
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
        var program = SetUniforms(look, w, h, time, age);
        Raylib.BeginShaderMode(program.Shader);
        // Render targets come out upside down.
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (look.Style == ViewStyle.Footage && !look.IsSignalLost) caption.Draw(look, w, h, time);
    }

    private Program SetUniforms(ViewLook look, int w, int h, float time, float age)
    {
        bool footage = look.Style == ViewStyle.Footage;
        float burst = footage ? Math.Clamp(1f - (age - BurstHold) / (BurstSeconds - BurstHold), 0f, 1f) : 0f;
        float lost = look.IsSignalLost ? 1f : 0f;
        var program = !footage ? shock : burst > 0f || lost > 0f ? stormy : calm;
        var shader = program.Shader;
        Raylib.SetShaderValue(shader, program.Resolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
        // Wrapped, so the grain's float maths keep their precision in a long session.
        Raylib.SetShaderValue(shader, program.Time, time % 600f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, program.Burst, burst, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, program.Lost, lost, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, program.Shake, footage ? Vector2.Zero : Shake(time, age), ShaderUniformDataType.Vec2);
        return program;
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
        Raylib.UnloadShader(calm.Shader);
        Raylib.UnloadShader(stormy.Shader);
        Raylib.UnloadShader(shock.Shader);
        caption.Dispose();
    }
}
