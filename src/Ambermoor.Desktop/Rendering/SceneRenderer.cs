using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the shown camera with our lighting shader. With fog on, nothing past the
/// fog's end can show, so the far plane moves in to it and objects beyond it are not drawn; nor is
/// anything outside the shown camera's view, though another camera may see it, nor what the
/// building's walls hide.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>One renderer's frame data, worked out once and used by the sort and the draw.</summary>
    private struct Item
    {
        public MeshRenderer Renderer;
        public Matrix4x4 World;
        public Vector3 Centre;
        public float Radius;
        public float Key;
    }

    private readonly LightingShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly SurfaceTextures surfaces;
    private readonly FeedPictures feeds = new();
    /// <summary>What the walls hide from each camera that has drawn.</summary>
    private readonly Dictionary<Camera, HiddenByWalls> hidden = new(ReferenceEqualityComparer.Instance);
    private readonly MeshDrawer drawer = new();
    private Material material;
    private readonly List<Light> lights = new();
    private readonly List<Item> opaque = new();
    private readonly List<Item> translucent = new();
    private static readonly Comparison<Item> NearFirst = (a, b) => a.Key.CompareTo(b.Key);
    private static readonly Comparison<Item> FarFirst = (a, b) => b.Key.CompareTo(a.Key);

    /// <summary>Draws handed to the GL since the renderer was made, feeds' pictures included.</summary>
    public long DrawsIssued { get; private set; }
    /// <summary>Vertices those draws carried: the software GL shades each on the issuing thread.</summary>
    public long VerticesIssued { get; private set; }

    public SceneRenderer(Logger log)
    {
        if (!shader.Compiled) log.Error("The lighting shader did not compile on this GPU: the scene is drawn without lights or fog.");
        material = Raylib.LoadMaterialDefault();
        surfaces = new SurfaceTextures();
    }

    /// <summary>
    /// Clears to the camera's background and draws every live mesh renderer; black when no camera is
    /// enabled. A camera of another runtime shown instead is drawn with what it sees by its own view.
    /// </summary>
    public void Draw(Runtime runtime)
    {
        var world = runtime.Render;
        if (world.ShownInstead is { Object.Runtime: { } other } instead)
        {
            Render(other.Render, instead, world.Aspect, seenByLiveCamera: false);
            return;
        }
        var camera = world.ActiveCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Render(world, camera, world.Aspect, seenByLiveCamera: true);
    }

    /// <summary>
    /// Takes a fresh picture for every screen in sight that is due one. Call before anything else of
    /// the frame is drawn: each picture is drawn into its own target.
    /// </summary>
    public void DrawFeeds(Runtime runtime)
    {
        var world = (runtime.Render.ShownInstead?.Object.Runtime ?? runtime).Render;
        double now = runtime.Time.RealTime;
        foreach (var feed in world.Feeds)
        {
            if (feed.Source is not { } source || feed.GetComponent<MeshRenderer>() is not { IsVisible: true } screen) continue;
            if (!feeds.Due(screen, feed, now, out var target)) continue;
            Raylib.BeginTextureMode(target);
            // The source is not the shown camera, so what it sees is found by its own view alone.
            Render(world, source, (float)feed.Width / feed.Height, seenByLiveCamera: false);
            Raylib.EndTextureMode();
        }
    }

    private void Render(RenderWorld world, Camera camera, float aspect, bool seenByLiveCamera)
    {
        float far = world.FogEnabled ? MathF.Min(camera.FarClip, world.FogEnd) : camera.FarClip;
        // A fogged view fades into the fog colour, so the background past the far plane is fog too.
        Raylib.ClearBackground((world.FogEnabled ? world.FogColour : camera.Background).ToRaylib());
        var t = camera.Transform;
        var viewPos = t.Position;
        var view = new Camera3D(viewPos, viewPos + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);

        CollectLights(world, viewPos, far);
        Collect(world, camera, camera.Frustum(aspect, far), viewPos, seenByLiveCamera);
        // Near surfaces first let the depth test skip hidden pixels; see-through ones blend back to front.
        opaque.Sort(NearFirst);
        translucent.Sort(FarFirst);

        Rlgl.SetClipPlanes(camera.NearClip, MathF.Max(far, camera.NearClip * 2f));
        Raylib.BeginMode3D(view);
        shader.BeginFrame(viewPos, world, lights);
        drawer.Begin();
        // Handed over a quarter, a quarter and a half at a time, so pixels are being filled soon
        // after the frame starts and while the rest is issued, and the whole before the interface.
        int quarter = opaque.Count / 4, half = opaque.Count / 2;
        for (int i = 0; i < opaque.Count; i++)
        {
            DrawOne(opaque[i]);
            if (i + 1 == quarter || i + 1 == half) drawer.Submit();
        }
        foreach (var item in translucent) DrawOne(item);
        drawer.End();
        Raylib.EndMode3D();
        GpuQueue.Submit();
    }

    // Lit lamps that can reach something in sight, nearest to the viewer first when there are too many.
    private void CollectLights(RenderWorld world, Vector3 viewPos, float far)
    {
        lights.Clear();
        foreach (var l in world.Lights)
        {
            if (l.Intensity <= 0f) continue;
            if (l.Type != LightType.Directional && Vector3.Distance(l.Transform.Position, viewPos) - l.Range > far) continue;
            lights.Add(l);
        }
        if (lights.Count > LightingShader.FrameLights)
            lights.Sort((a, b) => Reach(a, viewPos).CompareTo(Reach(b, viewPos)));
    }

    private static float Reach(Light l, Vector3 viewPos) =>
        l.Type == LightType.Directional ? float.NegativeInfinity : Vector3.Distance(l.Transform.Position, viewPos) - l.Range;

    // Only what the camera can see and the fog and walls leave; see-through surfaces go last so what is behind them is already drawn.
    private void Collect(RenderWorld world, Camera camera, ViewFrustum sight, Vector3 viewPos, bool seenByLiveCamera)
    {
        opaque.Clear();
        translucent.Clear();
        if (!hidden.TryGetValue(camera, out var walls)) walls = Remember(camera);
        walls.Begin(viewPos, world.Renderers);
        foreach (var r in world.Renderers)
        {
            if (seenByLiveCamera && !r.IsVisible) continue;
            var world4 = r.Transform.LocalToWorld;
            var centre = world4.Translation;
            float radius = r.BoundingRadius;
            if (!sight.Intersects(centre, radius) || walls.Hides(r, world4)) continue;
            float distance = Vector3.Distance(centre, viewPos);
            var item = new Item { Renderer = r, World = world4, Centre = centre, Radius = radius, Key = distance };
            (r.Colour.A < 1f ? translucent : opaque).Add(item);
        }
    }

    // A new camera, most often of a newly loaded scene: the answers for the cameras of scenes gone go with them.
    private HiddenByWalls Remember(Camera camera)
    {
        foreach (var gone in hidden.Keys.Where(c => c.IsDestroyed).ToList()) hidden.Remove(gone);
        return hidden[camera] = new HiddenByWalls();
    }

    private void DrawOne(in Item item)
    {
        var r = item.Renderer;
        if (feeds.Count > 0 && feeds.Draw(r, meshes, item.World, drawer)) return;
        var mesh = r.Mesh is { } data ? meshes.Get(data, r.Size, out var fit) : meshes.Get(r.Shape, r.Size, out fit);
        material.Shader = shader.Prepare(surfaces.Lay(r.Surface), item.Centre, item.Radius);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = r.Colour.ToRaylib();
        surfaces.Bind(material, r.Surface);
        shader.SetEmission(r.Emission);
        DrawsIssued++;
        VerticesIssued += mesh.VertexCount;
        drawer.Draw(mesh, material, fit * item.World);
    }

    public void Dispose()
    {
        meshes.Dispose();
        surfaces.Dispose();
        feeds.Dispose();
        shader.Dispose();
    }
}
