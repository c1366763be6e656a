namespace Ambermoor.Engine.Rendering;

/// <summary>
/// Scene-wide drawing settings, the live cameras, lights and renderers (kept as they are enabled and
/// disabled, so a renderer never searches the scene), and the end-of-frame work: animation and visibility.
/// </summary>
public sealed class RenderWorld
{
    private readonly Runtime runtime;
    private ViewFrustum[] frusta = new ViewFrustum[4];
    // Bumped whenever the cameras' volumes differ from the last frame's, so a renderer that kept its
    // bounds keeps its answer until then.
    private int viewsVersion;
    private int framedCount = -1;

    internal RenderWorld(Runtime runtime) => this.runtime = runtime;

    public bool FogEnabled { get; set; }
    public float FogStart { get; set; } = 10f;
    public float FogEnd { get; set; } = 40f;
    public Colour FogColour { get; set; } = Colour.Black;
    public Colour Ambient { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Width over height of the picture; the host sets it from its window.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>Live cameras in the order they became live.</summary>
    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<MeshRenderer> Renderers => RendererList;
    /// <summary>Live screens that show another camera's picture.</summary>
    public IReadOnlyList<FeedScreen> Feeds => FeedList;

    /// <summary>The live camera with the highest depth; of equal depths the one enabled last. Null when none is live.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in CameraList)
                if (best is null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }

    /// <summary>The camera whose picture the last frame ended on; null when none was live.</summary>
    public Camera? ShownCamera { get; private set; }
    /// <summary>Real time at which <see cref="ShownCamera"/> took over the picture, or its look changed style, for effects that play at a switch.</summary>
    public double ShownSince { get; private set; }
    /// <summary>How the shown picture is dressed; null when it is drawn as it is.</summary>
    public ViewLook? ShownLook => ShownCamera?.GetComponent<ViewLook>();

    /// <summary>
    /// A camera of another runtime (a replay's) whose picture the window shows instead of this
    /// runtime's own; null shows this one's. It is drawn only: nothing of this runtime sees through it.
    /// </summary>
    public Camera? ShownInstead { get; private set; }
    /// <summary>Real time of this runtime at which <see cref="ShownInstead"/> last changed, for the effects of a switch.</summary>
    public double ShownInsteadSince { get; private set; }

    public void ShowInstead(Camera? camera)
    {
        if (camera == ShownInstead) return;
        ShownInstead = camera;
        ShownInsteadSince = runtime.Time.RealTime;
    }

    internal List<Camera> CameraList { get; } = new();
    internal List<Light> LightList { get; } = new();
    internal List<MeshRenderer> RendererList { get; } = new();
    internal List<FeedScreen> FeedList { get; } = new();
    internal List<AnimationPlayer> Animators { get; } = new();

    /// <summary>Advances the animation players by <paramref name="scaledDelta"/> seconds of game time, then works out what is seen.</summary>
    internal void EndFrame(float scaledDelta)
    {
        foreach (var player in Animators) player.Advance(scaledDelta);
        UpdateVisibility();
        var shown = ActiveCamera;
        // A camera whose look changes its style makes a new picture too, with its own effects from the start.
        var style = shown?.GetComponent<ViewLook>()?.Style;
        if (shown == ShownCamera && style == shownStyle) return;
        ShownCamera = shown;
        shownStyle = style;
        ShownSince = runtime.Time.RealTime;
    }

    private ViewStyle? shownStyle;

    private void UpdateVisibility()
    {
        int count = CameraList.Count;
        if (frusta.Length < count) frusta = new ViewFrustum[Math.Max(count, frusta.Length * 2)];
        // Past the end of the fog a surface is all fog: nobody sees it, and it is not drawn.
        float farLimit = FogEnabled ? FogEnd : float.PositiveInfinity;
        bool changed = count != framedCount;
        for (int i = 0; i < count; i++)
        {
            var frustum = CameraList[i].Frustum(Aspect, farLimit);
            if (!changed && !frustum.SameAs(frusta[i])) changed = true;
            frusta[i] = frustum;
        }
        if (changed)
        {
            viewsVersion++;
            framedCount = count;
        }

        var renderers = RendererList;
        for (int k = 0; k < renderers.Count; k++)
        {
            var r = renderers[k];
            if (!r.RefreshBounds() && r.VisibleFor == viewsVersion) continue;
            var centre = r.BoundsCentre;
            float radius = r.BoundsRadius;
            bool visible = false;
            for (int i = 0; i < count && !visible; i++) visible = frusta[i].Intersects(centre, radius);
            r.IsVisible = visible;
            r.VisibleFor = viewsVersion;
        }
    }

    /// <summary>Makes room for every renderer the scene holds, so switching them on later in the night allocates nothing.</summary>
    internal void OnSceneLoaded(IReadOnlyList<SceneObject> objects)
    {
        int renderers = 0;
        for (int i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].ComponentList)
                if (c is MeshRenderer) renderers++;
        RendererList.EnsureCapacity(renderers);
    }

    internal void OnSceneUnloaded()
    {
        FogEnabled = false;
        ShownCamera = null;
        ShownInstead = null;
    }
}
