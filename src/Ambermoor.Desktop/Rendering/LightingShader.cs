using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Our lighting: ambient plus up to <see cref="MaxLights"/> point, spot or directional lights
/// with a smooth range falloff, the surface's own emission, then linear fog by distance.
/// </summary>
public sealed class LightingShader : IDisposable
{
    public const int MaxLights = 8;

    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        $$"""
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform int lightType[MAX_LIGHTS];
        uniform vec3 lightPos[MAX_LIGHTS];
        uniform vec3 lightDir[MAX_LIGHTS];
        uniform vec3 lightColour[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform float lightCosOuter[MAX_LIGHTS];
        uniform float lightCosInner[MAX_LIGHTS];
        uniform int fogOn;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 fogColour;
        out vec4 finalColor;
        {{SurfaceTextures.Glsl}}
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 lit = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float att = 1.0;
                if (lightType[i] == 2)
                {
                    l = -lightDir[i];
                }
                else
                {
                    vec3 d = lightPos[i] - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float k = clamp(1.0 - dist / lightRange[i], 0.0, 1.0);
                    att = k * k;
                    if (lightType[i] == 1)
                        att *= smoothstep(lightCosOuter[i], lightCosInner[i], dot(-l, lightDir[i]));
                }
                lit += lightColour[i] * max(dot(n, l), 0.0) * att;
            }
            vec3 colour = colDiffuse.rgb * surfaceDetail(fragPosition, n) * lit + emission + surfaceSheen(fragPosition, n, viewPos);
            if (fogOn != 0)
            {
                float f = clamp((fogEnd - length(viewPos - fragPosition)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                colour = mix(fogColour, colour, f);
            }
            finalColor = vec4(colour, colDiffuse.a);
        }
        """;

    private readonly int locEmission, locAmbient, locViewPos, locCount, locType, locPos, locDir, locColour, locRange,
        locCosOuter, locCosInner, locFogOn, locFogStart, locFogEnd, locFogColour;

    private readonly int[] types = new int[MaxLights];
    private readonly Vector3[] positions = new Vector3[MaxLights];
    private readonly Vector3[] directions = new Vector3[MaxLights];
    private readonly Vector3[] colours = new Vector3[MaxLights];
    private readonly float[] ranges = new float[MaxLights];
    private readonly float[] cosOuter = new float[MaxLights];
    private readonly float[] cosInner = new float[MaxLights];
    private readonly List<Light> frameLights = new();
    private readonly List<(float Distance, Light Light)> reaching = new();

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        locEmission = Loc("emission");
        locAmbient = Loc("ambient");
        locViewPos = Loc("viewPos");
        locCount = Loc("lightCount");
        locType = Loc("lightType");
        locPos = Loc("lightPos");
        locDir = Loc("lightDir");
        locColour = Loc("lightColour");
        locRange = Loc("lightRange");
        locCosOuter = Loc("lightCosOuter");
        locCosInner = Loc("lightCosInner");
        locFogOn = Loc("fogOn");
        locFogStart = Loc("fogStart");
        locFogEnd = Loc("fogEnd");
        locFogColour = Loc("fogColour");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused our shader and raylib fell back to its plain one (no lights, no fog).</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the per-frame uniforms (viewer, ambient, fog) and keeps the lights that objects choose from.</summary>
    public void BeginFrame(Vector3 viewPos, RenderWorld world, IReadOnlyList<Light> lights)
    {
        frameLights.Clear();
        frameLights.AddRange(lights);
        Raylib.SetShaderValue(Shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locAmbient, Rgb(world.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locFogOn, world.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, locFogStart, world.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locFogEnd, world.FogEnd, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locFogColour, Rgb(world.FogColour), ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Hands the shader only the lights whose range reaches a sphere around the object (the nearest
    /// <see cref="MaxLights"/> if more do): most lights are local, and every light costs each pixel.
    /// </summary>
    public void SetObjectLights(Vector3 centre, float radius)
    {
        reaching.Clear();
        foreach (var light in frameLights)
        {
            if (light.Type == LightType.Directional)
            {
                reaching.Add((float.NegativeInfinity, light));
                continue;
            }
            float d = Vector3.Distance(light.Transform.Position, centre);
            if (d < light.Range + radius) reaching.Add((d - light.Range, light));
        }
        if (reaching.Count > MaxLights) reaching.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        int count = Math.Min(reaching.Count, MaxLights);
        for (int i = 0; i < count; i++) Pack(i, reaching[i].Light);
        Raylib.SetShaderValue(Shader, locCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, locType, types, ShaderUniformDataType.Int, count);
        Raylib.SetShaderValueV(Shader, locPos, positions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, locDir, directions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, locColour, colours, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, locRange, ranges, ShaderUniformDataType.Float, count);
        Raylib.SetShaderValueV(Shader, locCosOuter, cosOuter, ShaderUniformDataType.Float, count);
        Raylib.SetShaderValueV(Shader, locCosInner, cosInner, ShaderUniformDataType.Float, count);
    }

    private void Pack(int i, Light light)
    {
        var t = light.Transform;
        types[i] = light.Type switch { LightType.Spot => 1, LightType.Directional => 2, _ => 0 };
        positions[i] = t.Position;
        directions[i] = Vector3.Normalize(t.Forward);
        colours[i] = Rgb(light.Colour) * light.Intensity;
        ranges[i] = MathF.Max(light.Range, 0.001f);
        float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        cosOuter[i] = MathF.Cos(half);
        // A soft rim: the last fifth of the cone fades out.
        cosInner[i] = MathF.Cos(half * 0.8f);
    }

    public void SetEmission(Colour emission) =>
        Raylib.SetShaderValue(Shader, locEmission, Rgb(emission), ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
