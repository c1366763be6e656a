using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The pictures of <see cref="SurfacePatterns"/> on the GPU, painted once at start-up (<see cref="SurfacePictures"/>), and how each
/// kind is laid: repeats per metre, grime at the foot of a wall, the sheen of plush. The lighting
/// shader takes <see cref="Glsl"/> in and multiplies its colour by the detail it returns.
/// </summary>
public sealed unsafe class SurfaceTextures : IDisposable
{
    /// <summary>
    /// The lighting program's surface functions for surfaces with a picture, a sheen, both or
    /// neither, each its own program: a software renderer would run a skipped part for every pixel.
    /// The picture is read along the two world axes that lie best in the surface, so a face never
    /// smears it.
    /// </summary>
    public static string Glsl(bool picture, bool sheen) =>
        $$"""
        uniform sampler2D texture0;
        // x: repeats per metre (0: no picture), y: grime at the foot of a wall, z: sheen at the outline.
        uniform vec3 surface;
        vec3 surfaceDetail(vec3 pos, vec3 n)
        {
        {{(picture ? Picture : "    return vec3(1.0);")}}
        }
        vec3 surfaceSheen(vec3 pos, vec3 n, vec3 eye)
        {
        {{(sheen ? Sheen : "    return vec3(0.0);")}}
        }
        """;

    private const string Picture =
        """
            vec3 an = abs(n);
            vec2 uv = an.y > 0.7 ? pos.xz : (an.x > an.z ? pos.zy : pos.xy);
            vec3 detail = texture(texture0, uv * surface.x).rgb;
            float foot = (1.0 - smoothstep(0.0, 1.0, pos.y)) * (1.0 - an.y);
            return detail * (1.0 - surface.y * foot);
        """;

    private const string Sheen =
        """
            float f = 1.0 - max(dot(n, normalize(eye - pos)), 0.0);
            return surface.z * f * f * f * vec3(0.55, 0.6, 0.7);
        """;

    /// <summary>How a kind's picture is laid; no repeats means no picture.</summary>
    private readonly record struct Laying(float RepeatsPerMetre, float Grime = 0f, float Sheen = 0f);

    private static Laying LayOf(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Tiles => new(1f, Grime: 0.35f),
        SurfaceKind.Checker => new(0.42f),
        SurfaceKind.Wallpaper => new(0.83f, Grime: 0.4f),
        SurfaceKind.Planks => new(0.83f),
        SurfaceKind.Wood => new(2f),
        SurfaceKind.Concrete => new(0.33f, Grime: 0.35f),
        SurfaceKind.Brick => new(1.1f, Grime: 0.3f),
        SurfaceKind.Metal => new(0.67f),
        SurfaceKind.Hazard => new(1.67f),
        SurfaceKind.Cloth => new(0.55f),
        SurfaceKind.Felt => new(0f, Sheen: 0.8f),
        _ => new(0f),
    };

    private readonly Texture2D[] textures;
    private readonly Vector3[] lays;

    public SurfaceTextures()
    {
        var kinds = Enum.GetValues<SurfaceKind>();
        textures = new Texture2D[kinds.Length];
        lays = new Vector3[kinds.Length];
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var kind in kinds)
        {
            var lay = LayOf(kind);
            lays[(int)kind] = new Vector3(lay.RepeatsPerMetre, lay.Grime, lay.Sheen);
            textures[(int)kind] = kind is SurfaceKind.Plain or SurfaceKind.Felt ? white : Upload(SurfacePictures.Of(kind));
        }
    }

    /// <summary>How the kind is laid, as the shader's <c>surface</c> takes it: repeats per metre, grime, sheen.</summary>
    public Vector3 Lay(SurfaceKind kind) => lays[(int)kind];

    /// <summary>Binds the kind's picture to the material, before a draw.</summary>
    public void Bind(Material material, SurfaceKind kind) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[(int)kind];

    private static Texture2D Upload(byte[] pixels)
    {
        // The smaller levels keep far walls from shimmering; one level a pixel keeps the software renderer quick.
        var texture = RgbaTexture.Upload(pixels, SurfacePatterns.Size, SurfacePatterns.Size, SurfacePictures.Levels(SurfacePatterns.Size));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures)
            if (t.Id != Rlgl.GetTextureIdDefault()) Raylib.UnloadTexture(t);
    }
}
