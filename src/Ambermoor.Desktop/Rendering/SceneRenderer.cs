using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Draws the 3D scene from the shown camera with our lighting shader.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LightingShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly SurfaceTextures surfaces;
    private readonly Material material;
    private readonly List<Light> lights = new();
    private readonly List<MeshRenderer> opaque = new();
    private readonly List<MeshRenderer> translucent = new();
    private readonly Comparison<MeshRenderer> nearFirst;
    private readonly Comparison<MeshRenderer> farFirst;
    private Vector3 viewPos;

    public SceneRenderer(Logger log)
    {
        if (!shader.Compiled) log.Error("The lighting shader did not compile on this GPU: the scene is drawn without lights or fog.");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        surfaces = new SurfaceTextures(shader.Shader);
        nearFirst = (a, b) => Distance(a).CompareTo(Distance(b));
        farFirst = (a, b) => Distance(b).CompareTo(Distance(a));
    }

    /// <summary>Clears to the camera's background and draws every live mesh renderer; black when no camera is enabled.</summary>
    public void Draw(Runtime runtime)
    {
        var world = runtime.Render;
        var camera = world.ActiveCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Raylib.ClearBackground(camera.Background.ToRaylib());
        var t = camera.Transform;
        viewPos = t.Position;
        var view = new Camera3D(viewPos, viewPos + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);

        Collect(world);
        // Near surfaces first let the depth test skip hidden pixels; see-through ones blend back to front.
        opaque.Sort(nearFirst);
        translucent.Sort(farFirst);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        shader.BeginFrame(viewPos, world, lights);
        foreach (var r in opaque) DrawOne(r);
        foreach (var r in translucent) DrawOne(r);
        Raylib.EndMode3D();
    }

    private float Distance(MeshRenderer r) => Vector3.DistanceSquared(r.Transform.Position, viewPos);

    // Only what some camera can see; see-through surfaces go last so what is behind them is already drawn.
    private void Collect(RenderWorld world)
    {
        lights.Clear();
        opaque.Clear();
        translucent.Clear();
        foreach (var l in world.Lights)
            if (l.Intensity > 0f) lights.Add(l);
        foreach (var r in world.Renderers)
            if (r.IsVisible) (r.Colour.A < 1f ? translucent : opaque).Add(r);
    }

    private void DrawOne(MeshRenderer r)
    {
        var mesh = meshes.Get(r.Shape, r.Size, out var fit);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = r.Colour.ToRaylib();
        shader.SetEmission(r.Emission);
        surfaces.Apply(material, r.Surface);
        shader.SetObjectLights(r.Transform.Position, r.BoundingRadius);
        // System.Numerics matrices are row-vector; raylib wants them column-vector.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(fit * r.Transform.LocalToWorld));
    }

    public void Dispose()
    {
        meshes.Dispose();
        surfaces.Dispose();
        shader.Dispose();
    }
}
