using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Our lighting: ambient plus point, spot or directional lights with a smooth range falloff, the
/// surface's own emission, then linear fog by distance. The fog goes up once per frame; of the
/// frame's lights (up to <see cref="FrameLights"/>) each object gets only the few that reach it
/// (up to <see cref="ObjectLights"/>), their data itself rather than indices into the frame's list:
/// a software renderer reads an indexed uniform lane by lane, which cost more than the lighting.
/// An object lit by the same lights as the one before sends nothing new. A software renderer runs
/// every branch of a program for every pixel, so there is a program for each need: with or without
/// lamps other than points, a surface picture, a sheen.
/// </summary>
public sealed class LightingShader : IDisposable
{
    public const int FrameLights = 16;
    public const int ObjectLights = 4;

    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragTint;
        void main()
        {
            fragTint = vertexColor.rgb;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Light data is packed into vec4s: position and 1/range; direction and type (1 spot,
    // 2 directional); colour times intensity; the cone's outer cosine and 1/(inner - outer).
    // An object's point lamps come first, then its spot lamps, then its suns. A software renderer
    // runs every branch and at least one round of every loop for every pixel, and a round after a
    // loop's last, so each kind is counted out in the program itself.
    private static string FragmentSource(bool picture, bool sheen, int points, int spots, int suns) =>
        $$"""
        #version 330
        #define OBJECT_LIGHTS {{ObjectLights}}
        #define POINT_LIGHTS {{points}}
        #define SPOT_END {{points + spots}}
        #define SUN_END {{points + spots + suns}}
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragTint;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 lightPosRange[OBJECT_LIGHTS];
        uniform vec4 lightDirType[OBJECT_LIGHTS];
        uniform vec3 lightColour[OBJECT_LIGHTS];
        uniform vec2 lightCone[OBJECT_LIGHTS];
        uniform vec3 fogColour;
        uniform vec2 fogEndScale;
        out vec4 finalColor;
        {{SurfaceTextures.Glsl(picture, sheen)}}
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 lit = ambient;
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                // One inverse square root gives both the distance and the facing, without a divide.
                vec3 d = lightPosRange[i].xyz - fragPosition;
                float dd = max(dot(d, d), 1e-8);
                float inv = inversesqrt(dd);
                float r = clamp(1.0 - dd * inv * lightPosRange[i].w, 0.0, 1.0);
                lit += lightColour[i] * (max(dot(n, d), 0.0) * inv * (r * r));
            }
        {{(spots > 0 ? SpotLights : "")}}
        {{(suns > 0 ? SunLights : "")}}
            vec3 colour = colDiffuse.rgb * fragTint * surfaceDetail(fragPosition, n) * lit + emission + surfaceSheen(fragPosition, n, viewPos);
            float f = clamp((fogEndScale.x - distance(viewPos, fragPosition)) * fogEndScale.y, 0.0, 1.0);
            finalColor = vec4(mix(fogColour, colour, f), colDiffuse.a);
        }
        """;

    private const string SpotLights =
        """
            for (int k = POINT_LIGHTS; k < SPOT_END; k++)
            {
                vec3 d = lightPosRange[k].xyz - fragPosition;
                float dd = max(dot(d, d), 1e-8);
                float inv = inversesqrt(dd);
                float r = clamp(1.0 - dd * inv * lightPosRange[k].w, 0.0, 1.0);
                float c = clamp((dot(d, lightDirType[k].xyz) * -inv - lightCone[k].x) * lightCone[k].y, 0.0, 1.0);
                float att = r * r * (c * c * (3.0 - 2.0 * c));
                lit += lightColour[k] * (max(dot(n, d), 0.0) * inv * att);
            }
        """;

    private const string SunLights =
        """
            for (int k = SPOT_END; k < SUN_END; k++)
                lit += lightColour[k] * max(dot(n, -lightDirType[k].xyz), 0.0);
        """;

    /// <summary>One compiled lighting program, where its uniforms are, and what was last sent to it.</summary>
    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int Emission, Ambient, ViewPos, PosRange, DirType, Colour, Cone, FogColour, FogEndScale, Surface;
        public readonly int[] Sent = new int[ObjectLights];
        public int SentCount;
        public Vector3 SentEmission, SentSurface;
        /// <summary>The frame whose viewer, ambient and fog it holds.</summary>
        public int Frame = -1;

        public Program(bool picture, bool sheen, int points, int spots, int suns)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource(picture, sheen, points, spots, suns));
            Emission = Loc("emission");
            Ambient = Loc("ambient");
            ViewPos = Loc("viewPos");
            PosRange = Loc("lightPosRange");
            DirType = Loc("lightDirType");
            Colour = Loc("lightColour");
            Cone = Loc("lightCone");
            FogColour = Loc("fogColour");
            FogEndScale = Loc("fogEndScale");
            Surface = Loc("surface");
        }

        public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

        private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
    }

    /// <summary>Fog end and scale that leave every pixel clear when the scene has no fog.</summary>
    private static readonly Vector2 NoFog = new(1e9f, 1f);

    /// <summary>Made on first use, by <see cref="Index"/>.</summary>
    private readonly Program?[] programs = new Program?[2 * 2 * Kinds * Kinds * Kinds];
    private Program current;
    private int frame;
    private Vector3 frameViewPos, frameAmbient, frameFogColour;
    private Vector2 frameFog;

    private readonly Vector4[] posRange = new Vector4[FrameLights];
    private readonly Vector4[] dirType = new Vector4[FrameLights];
    private readonly Vector3[] colours = new Vector3[FrameLights];
    private readonly Vector2[] cones = new Vector2[FrameLights];
    // What the per-object choice needs, kept from the frame's packing.
    private readonly float[] ranges = new float[FrameLights];
    private readonly float[] strengths = new float[FrameLights];
    private readonly LightType[] kinds = new LightType[FrameLights];
    private readonly float[] sinOuter = new float[FrameLights];
    private readonly int[] chosen = new int[ObjectLights];
    private readonly float[] chosenWeight = new float[ObjectLights];
    // The chosen lights' data as the shader takes it, and what was last sent.
    private readonly Vector4[] objectPosRange = new Vector4[ObjectLights];
    private readonly Vector4[] objectDirType = new Vector4[ObjectLights];
    private readonly Vector3[] objectColours = new Vector3[ObjectLights];
    private readonly Vector2[] objectCones = new Vector2[ObjectLights];
    private int lightCount;

    public LightingShader()
    {
        current = Get(false, false, 0, 0, 0);
    }

    /// <summary>False when the GPU refused our shader and raylib fell back to its plain one (no lights, no fog).</summary>
    public bool Compiled => Get(true, true, 1, 1, 1).Compiled && Get(false, false, ObjectLights, 0, 0).Compiled;

    /// <summary>How many lamps of one kind an object may have, none included.</summary>
    private const int Kinds = ObjectLights + 1;

    private static int Index(bool picture, bool sheen, int points, int spots, int suns) =>
        ((((picture ? 1 : 0) * 2 + (sheen ? 1 : 0)) * Kinds + points) * Kinds + spots) * Kinds + suns;

    private Program Get(bool picture, bool sheen, int points, int spots, int suns) =>
        programs[Index(picture, sheen, points, spots, suns)] ??= new Program(picture, sheen, points, spots, suns);

    /// <summary>
    /// Sets the per-frame uniforms: viewer, ambient and fog, and takes the frame's lights
    /// (<paramref name="lights"/> is already the frame's pick, at most <see cref="FrameLights"/>).
    /// </summary>
    public void BeginFrame(Vector3 viewPos, RenderWorld world, IReadOnlyList<Light> lights)
    {
        lightCount = Math.Min(lights.Count, FrameLights);
        for (int i = 0; i < lightCount; i++) Pack(i, lights[i]);
        frameViewPos = viewPos;
        frameAmbient = Rgb(world.Ambient);
        frameFogColour = Rgb(world.FogColour);
        frameFog = world.FogEnabled ? new Vector2(world.FogEnd, 1f / MathF.Max(world.FogEnd - world.FogStart, 0.0001f)) : NoFog;
        frame++;
    }

    /// <summary>
    /// Readies the program for an object and returns it: names the lights whose range reaches a
    /// sphere around the object (when more than <see cref="ObjectLights"/> do, the ones that give
    /// its centre the most light), picks the program for its surface laid as <paramref name="surface"/>
    /// (repeats, grime, sheen), its number of point lamps and the kinds of lamp this frame, and sends
    /// what that program does not hold yet: the frame's viewer, ambient and fog, the lights, the lay.
    /// </summary>
    public Shader Prepare(Vector3 surface, Vector3 centre, float radius)
    {
        int count = 0;
        for (int i = 0; i < lightCount; i++)
        {
            float weight;
            if (kinds[i] == LightType.Directional) weight = strengths[i];
            else
            {
                var apex = new Vector3(posRange[i].X, posRange[i].Y, posRange[i].Z);
                float d = Vector3.Distance(apex, centre);
                if (d >= ranges[i] + radius) continue;
                if (kinds[i] == LightType.Spot && OutsideCone(i, apex, centre, radius)) continue;
                float k = 1f - MathF.Max(d - radius, 0f) / ranges[i];
                weight = strengths[i] * k * k;
            }
            // Kept in falling weight: a stronger light pushes the weakest out.
            int at = count < ObjectLights ? count++ : ObjectLights;
            while (at > 0 && chosenWeight[at - 1] < weight)
            {
                if (at < ObjectLights) { chosen[at] = chosen[at - 1]; chosenWeight[at] = chosenWeight[at - 1]; }
                at--;
            }
            if (at < ObjectLights) { chosen[at] = i; chosenWeight[at] = weight; }
        }
        // The shader takes the point lamps first, then the spots, then the suns.
        int points = Gather(0, count, LightType.Point);
        int spots = Gather(points, count, LightType.Spot) - points;
        var p = Get(surface.X > 0f, surface.Z > 0f, points, spots, count - points - spots);
        current = p;
        if (p.Frame != frame)
        {
            p.Frame = frame;
            Raylib.SetShaderValue(p.Shader, p.ViewPos, frameViewPos, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(p.Shader, p.Ambient, frameAmbient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(p.Shader, p.FogColour, frameFogColour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(p.Shader, p.FogEndScale, frameFog, ShaderUniformDataType.Vec2);
            // The lights moved or changed since last frame: the first object sends its own.
            p.SentCount = -1;
            p.SentEmission = new Vector3(float.NaN);
            p.SentSurface = new Vector3(float.NaN);
        }
        if (surface != p.SentSurface)
        {
            p.SentSurface = surface;
            Raylib.SetShaderValue(p.Shader, p.Surface, surface, ShaderUniformDataType.Vec3);
        }
        SendLights(p, count, points);
        return p.Shader;
    }

    /// <summary>Moves the chosen lights of <paramref name="kind"/> from <paramref name="from"/> on to the front of that part, keeping their order; returns where the rest begins.</summary>
    private int Gather(int from, int count, LightType kind)
    {
        int end = from;
        for (int k = from; k < count; k++)
        {
            if (kinds[chosen[k]] != kind) continue;
            int moved = chosen[k];
            for (int j = k; j > end; j--) chosen[j] = chosen[j - 1];
            chosen[end++] = moved;
        }
        return end;
    }

    // A spot lamp adds nothing outside its cone.
    private bool OutsideCone(int i, Vector3 apex, Vector3 centre, float radius) =>
        SpotCone.Misses(apex, new Vector3(dirType[i].X, dirType[i].Y, dirType[i].Z), cones[i].X, sinOuter[i], centre, radius);

    private void SendLights(Program p, int count, int points)
    {
        if (count == p.SentCount && chosen.AsSpan(0, count).SequenceEqual(p.Sent.AsSpan(0, count))) return;
        chosen.AsSpan(0, count).CopyTo(p.Sent);
        p.SentCount = count;
        if (count == 0) return;
        for (int k = 0; k < count; k++)
        {
            int i = chosen[k];
            objectPosRange[k] = posRange[i];
            objectDirType[k] = dirType[i];
            objectColours[k] = colours[i];
            objectCones[k] = cones[i];
        }
        Raylib.SetShaderValueV(p.Shader, p.PosRange, objectPosRange, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(p.Shader, p.Colour, objectColours, ShaderUniformDataType.Vec3, count);
        // Point lamps need neither direction nor cone.
        if (points == count) return;
        Raylib.SetShaderValueV(p.Shader, p.DirType, objectDirType, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(p.Shader, p.Cone, objectCones, ShaderUniformDataType.Vec2, count);
    }

    private void Pack(int i, Light light)
    {
        var t = light.Transform;
        float range = MathF.Max(light.Range, 0.001f);
        float type = light.Type switch { LightType.Spot => 1f, LightType.Directional => 2f, _ => 0f };
        var position = t.Position;
        posRange[i] = new Vector4(position, 1f / range);
        dirType[i] = new Vector4(Vector3.Normalize(t.Forward), type);
        var colour = Rgb(light.Colour) * light.Intensity;
        colours[i] = colour;
        float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        float cosOuter = MathF.Cos(half);
        // A soft rim: the last fifth of the cone fades out.
        float cosInner = MathF.Cos(half * 0.8f);
        cones[i] = new Vector2(cosOuter, 1f / MathF.Max(cosInner - cosOuter, 0.0001f));
        ranges[i] = range;
        strengths[i] = MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));
        sinOuter[i] = MathF.Sin(half);
        kinds[i] = light.Type;
    }

    public void SetEmission(Colour emission)
    {
        var rgb = Rgb(emission);
        var p = current;
        if (rgb == p.SentEmission) return;
        p.SentEmission = rgb;
        Raylib.SetShaderValue(p.Shader, p.Emission, rgb, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        foreach (var p in programs)
            if (p is not null) Raylib.UnloadShader(p.Shader);
    }
}
