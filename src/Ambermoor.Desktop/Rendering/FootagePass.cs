using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Dresses the 3D picture as its camera's <see cref="ViewLook"/> asks: the scene is drawn into a
/// target half the window's size (a recorder's picture is coarser than the eye's, and the lighting
/// is spared three pixels in four), then stretched onto the screen through one pass of
/// <see cref="FootageShader"/>. A plain view, or a camera without a look, is drawn at the render scale
/// (see <see cref="RenderScaler"/>) and stretched, or straight to the screen at 100% of a window
/// no bigger than <see cref="RenderScaler.MaxWidth"/> by <see cref="RenderScaler.MaxHeight"/> when the
/// player's brightness leaves the picture as drawn; every stretch applies that brightness.
/// Either way the picture goes into the interface's view rectangle: while a banner keeps a strip of
/// the window, the picture keeps its shape above it, smaller, with dark bars beside it.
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
        public readonly int Resolution, Time, Burst, Lost, Shake, Gamma;

        public Program(int style, bool stormy)
        {
            Shader = Raylib.LoadShaderFromMemory(null, FootageShader.Fragment(style, stormy));
            Resolution = Raylib.GetShaderLocation(Shader, "resolution");
            Time = Raylib.GetShaderLocation(Shader, "time");
            Burst = Raylib.GetShaderLocation(Shader, "burst");
            Lost = Raylib.GetShaderLocation(Shader, "lost");
            Shake = Raylib.GetShaderLocation(Shader, "shake");
            Gamma = Raylib.GetShaderLocation(Shader, "gamma");
        }

        public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();
    }

    private readonly Program calm = new(FootageShader.Footage, stormy: false);
    private readonly Program stormy = new(FootageShader.Footage, stormy: true);
    private readonly Program shock = new(FootageShader.Shock, stormy: false);
    private readonly Program plain = new(FootageShader.Plain, stormy: false);
    private readonly bool compiled;
    private readonly FootageCaption caption;
    /// <summary>Dressed views and backdrops are drawn at this fraction of the window's width and height.</summary>
    private const int Divisor = 2;

    private RenderTexture2D target;
    /// <summary>A plain view's picture at full size, kept apart so switching to a camera and back loads no texture.</summary>
    private RenderTexture2D plainTarget;

    public FootagePass(Logger log)
    {
        caption = new FootageCaption(log);
        compiled = calm.Compiled && stormy.Compiled && shock.Compiled && plain.Compiled;
        if (!compiled) log.Error("The picture shader did not compile on this GPU: camera feeds are shown without their footage look, and the brightness setting does nothing.");
    }

    /// <summary>
    /// Draws the frame's 3D picture, a plain view at <paramref name="percent"/> of the view's resolution,
    /// its colours raised to 1 / <paramref name="gamma"/> (see <see cref="PicturePlan"/>).
    /// </summary>
    public void Draw(Runtime runtime, SceneRenderer scene, int percent, float gamma)
    {
        scene.DrawFeeds(runtime);
        var world = runtime.Render;
        var instead = world.ShownInstead;
        var look = instead is null ? world.ShownLook : instead.GetComponent<ViewLook>();
        double since = instead is null ? world.ShownSince : world.ShownInsteadSince;
        var view = runtime.Ui.ViewRect;
        int x = (int)MathF.Round(view.X), y = (int)MathF.Round(view.Y);
        int w = Math.Max(1, (int)MathF.Round(view.Width)), h = Math.Max(1, (int)MathF.Round(view.Height));
        bool wholeWindow = x == 0 && y == 0 && w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight();
        var plan = PicturePlan.For(look?.Style, compiled, gamma, RenderScaler.Fraction(percent, w, h), wholeWindow);
        if (plan.Direct)
        {
            scene.Draw(runtime);
            return;
        }
        float fraction = plan.Small ? 1f / Divisor : RenderScaler.Fraction(percent, w, h);
        // The bars beside a picture made smaller for a banner.
        if (!wholeWindow) Raylib.ClearBackground(Color.Black);
        ref var picture = ref plan.Small ? ref target : ref plainTarget;
        Fit(ref picture, Math.Max(1, (int)(w * fraction)), Math.Max(1, (int)(h * fraction)));
        Raylib.BeginTextureMode(picture);
        scene.Draw(runtime);
        Raylib.EndTextureMode();

        float time = (float)runtime.Time.RealTime;
        var program = plan.Program switch
        {
            PictureProgram.None => null,
            PictureProgram.Plain => plain,
            _ => SetUniforms(look!, w, h, time, (float)(time - since)),
        };
        if (program is not null)
        {
            Raylib.SetShaderValue(program.Shader, program.Gamma, gamma, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(program.Shader);
        }
        // Render targets come out upside down.
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(x, y, w, h), Vector2.Zero, 0f, Color.White);
        if (program is null) return;
        Raylib.EndShaderMode();
        if (look is { Style: ViewStyle.Footage, IsSignalLost: false }) caption.Draw(look, runtime.Ui.GameArea, time);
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

    private static void Fit(ref RenderTexture2D texture, int w, int h)
    {
        if (texture.Id != 0 && texture.Texture.Width == w && texture.Texture.Height == h) return;
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (plainTarget.Id != 0) Raylib.UnloadRenderTexture(plainTarget);
        Raylib.UnloadShader(calm.Shader);
        Raylib.UnloadShader(stormy.Shader);
        Raylib.UnloadShader(shock.Shader);
        Raylib.UnloadShader(plain.Shader);
        caption.Dispose();
    }
}
