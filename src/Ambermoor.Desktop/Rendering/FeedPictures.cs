using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The pictures of the scene's feed screens: a small target for each, made on first use, taken
/// again once its screen's refresh time has passed, and drawn flat on the screen's face, glowing
/// by itself as a monitor does.
/// </summary>
public sealed unsafe class FeedPictures : IDisposable
{
    private sealed class Picture
    {
        public RenderTexture2D Target;
        public double TakenAt = double.NegativeInfinity;
        public Camera? Source;
        public bool Taken;
        public Color Tint;
    }

    // A monitor's picture: the camera's gain lifts the dark, colour mostly washed to the tube's tint, scan lines.
    private const string Glow =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            c = c * 4.0 / (1.0 + 3.0 * c);
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(luma), c, 0.35) * colDiffuse.rgb;
            c *= 0.78 + 0.22 * step(1.0, mod(gl_FragCoord.y, 3.0));
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly Dictionary<MeshRenderer, Picture> pictures = new();
    private Material material;
    private Shader shader;
    private bool hasMaterial;

    public int Count => pictures.Count;

    /// <summary>Whether the screen wants a new picture now (its first, a new source, or its refresh time passed), and the target to draw it into.</summary>
    public bool Due(MeshRenderer screen, FeedScreen feed, double now, out RenderTexture2D target)
    {
        if (!pictures.TryGetValue(screen, out var picture))
        {
            picture = new Picture { Target = Raylib.LoadRenderTexture(Math.Max(feed.Width, 1), Math.Max(feed.Height, 1)) };
            Raylib.SetTextureFilter(picture.Target.Texture, TextureFilter.Bilinear);
            pictures[screen] = picture;
        }
        target = picture.Target;
        if (picture.Taken && picture.Source == feed.Source && now - picture.TakenAt < feed.RefreshSeconds) return false;
        picture.TakenAt = now;
        picture.Source = feed.Source;
        picture.Taken = true;
        picture.Tint = screen.Colour.ToRaylib();
        return true;
    }

    /// <summary>Draws a feed screen's picture over its mesh; false for any other renderer, or a screen with no picture yet.</summary>
    public bool Draw(MeshRenderer r, PrimitiveMeshes meshes, Matrix4x4 world, MeshDrawer drawer)
    {
        if (!pictures.TryGetValue(r, out var picture) || !picture.Taken) return false;
        if (!hasMaterial)
        {
            material = Raylib.LoadMaterialDefault();
            shader = Raylib.LoadShaderFromMemory(null, Glow);
            material.Shader = shader;
            hasMaterial = true;
        }
        var mesh = meshes.Get(r.Shape, r.Size, out var fit);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture.Target.Texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = picture.Tint;
        drawer.Draw(mesh, material, fit * world);
        return true;
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values) Raylib.UnloadRenderTexture(p.Target);
        pictures.Clear();
        if (hasMaterial) Raylib.UnloadShader(shader);
    }
}
