using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Our lighting: ambient plus point, spot or directional lights with a smooth range falloff, the
/// surface's own emission, then linear fog by distance. The fog goes up once per frame; of the
/// frame's lights (up to <see cref="FrameLights"/>) each object gets only the few that reach it
/// (up to <see cref="ObjectLights"/>), their data itself rather than indices into the frame's list:
/// a software renderer reads an indexed uniform lane by lane, which cost more than the lighting.
/// An object lit by the same lights as the one before sends nothing new.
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
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Light data is packed into vec4s: position and 1/range; direction and type (0 point, 1 spot,
    // 2 directional); colour times intensity; the cone's outer cosine and 1/(inner - outer).
    private const string FragmentSource =
        $$"""
        #version 330
        #define OBJECT_LIGHTS 4
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 lightPosRange[OBJECT_LIGHTS];
        uniform vec4 lightDirType[OBJECT_LIGHTS];
        uniform vec3 lightColour[OBJECT_LIGHTS];
        uniform vec2 lightCone[OBJECT_LIGHTS];
        uniform int objectLightCount;
        uniform vec3 fogColour;
        uniform vec2 fogEndScale;
        out vec4 finalColor;
        {{SurfaceTextures.Glsl}}
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 lit = ambient;
            for (int i = 0; i < OBJECT_LIGHTS; i++)
            {
                if (i >= objectLightCount) break;
                vec4 dt = lightDirType[i];
                vec3 l = -dt.xyz;
                float att = 1.0;
                if (dt.w < 1.5)
                {
                    vec3 d = lightPosRange[i].xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float r = clamp(1.0 - dist * lightPosRange[i].w, 0.0, 1.0);
                    att = r * r;
                    if (dt.w > 0.5)
                    {
                        float c = clamp((dot(-l, dt.xyz) - lightCone[i].x) * lightCone[i].y, 0.0, 1.0);
                        att *= c * c * (3.0 - 2.0 * c);
                    }
                }
                lit += lightColour[i] * (max(dot(n, l), 0.0) * att);
            }
            vec3 colour = colDiffuse.rgb * surfaceDetail(fragPosition, n) * lit + emission + surfaceSheen(fragPosition, n, viewPos);
            float f = clamp((fogEndScale.x - distance(viewPos, fragPosition)) * fogEndScale.y, 0.0, 1.0);
            finalColor = vec4(mix(fogColour, colour, f), colDiffuse.a);
        }
        """;

    /// <summary>Fog end and scale that leave every pixel clear when the scene has no fog.</summary>
    private static readonly Vector2 NoFog = new(1e9f, 1f);

    private readonly int locEmission, locAmbient, locViewPos, locPosRange, locDirType, locColour, locCone,
        locObjectCount, locFogColour, locFogEndScale;

    private readonly Vector4[] posRange = new Vector4[FrameLights];
    private readonly Vector4[] dirType = new Vector4[FrameLights];
    private readonly Vector3[] colours = new Vector3[FrameLights];
    private readonly Vector2[] cones = new Vector2[FrameLights];
    // What the per-object choice needs, kept from the frame's packing.
    private readonly float[] ranges = new float[FrameLights];
    private readonly float[] strengths = new float[FrameLights];
    private readonly bool[] directional = new bool[FrameLights];
    private readonly int[] chosen = new int[ObjectLights];
    private readonly float[] chosenWeight = new float[ObjectLights];
    // The chosen lights' data as the shader takes it, and what was last sent.
    private readonly Vector4[] objectPosRange = new Vector4[ObjectLights];
    private readonly Vector4[] objectDirType = new Vector4[ObjectLights];
    private readonly Vector3[] objectColours = new Vector3[ObjectLights];
    private readonly Vector2[] objectCones = new Vector2[ObjectLights];
    private readonly int[] sent = new int[ObjectLights];
    private int sentCount;
    private Vector3 sentEmission;
    private int lightCount;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        locEmission = Loc("emission");
        locAmbient = Loc("ambient");
        locViewPos = Loc("viewPos");
        locPosRange = Loc("lightPosRange");
        locDirType = Loc("lightDirType");
        locColour = Loc("lightColour");
        locCone = Loc("lightCone");
        locObjectCount = Loc("objectLightCount");
        locFogColour = Loc("fogColour");
        locFogEndScale = Loc("fogEndScale");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused our shader and raylib fell back to its plain one (no lights, no fog).</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// Sets the per-frame uniforms: viewer, ambient and fog, and takes the frame's lights
    /// (<paramref name="lights"/> is already the frame's pick, at most <see cref="FrameLights"/>).
    /// </summary>
    public void BeginFrame(Vector3 viewPos, RenderWorld world, IReadOnlyList<Light> lights)
    {
        lightCount = Math.Min(lights.Count, FrameLights);
        for (int i = 0; i < lightCount; i++) Pack(i, lights[i]);
        Raylib.SetShaderValue(Shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locAmbient, Rgb(world.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locFogColour, Rgb(world.FogColour), ShaderUniformDataType.Vec3);
        var fog = world.FogEnabled ? new Vector2(world.FogEnd, 1f / MathF.Max(world.FogEnd - world.FogStart, 0.0001f)) : NoFog;
        Raylib.SetShaderValue(Shader, locFogEndScale, fog, ShaderUniformDataType.Vec2);
        // The lights moved or changed since last frame: the first object sends its own.
        sentCount = -1;
        sentEmission = new Vector3(float.NaN);
    }

    /// <summary>
    /// Names the lights whose range reaches the object's world-aligned box (a long wall is not lit
    /// by every lamp its bounding sphere would take in); when more than <see cref="ObjectLights"/>
    /// do, the ones that give its nearest point the most light.
    /// </summary>
    public void SetObjectLights(Vector3 centre, Vector3 extent)
    {
        int count = 0;
        for (int i = 0; i < lightCount; i++)
        {
            float weight;
            if (directional[i]) weight = strengths[i];
            else
            {
                var offset = new Vector3(posRange[i].X, posRange[i].Y, posRange[i].Z) - centre;
                if (Vector3.Max(Vector3.Abs(offset) - extent, Vector3.Zero).Length() >= ranges[i]) continue;
                // Ranked by the light at the box's bounding sphere, so the lights a shape shows do not hang on its turn.
                float k = 1f - MathF.Max(offset.Length() - extent.Length(), 0f) / ranges[i];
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
        if (count == sentCount && chosen.AsSpan(0, count).SequenceEqual(sent.AsSpan(0, count))) return;
        chosen.AsSpan(0, count).CopyTo(sent);
        sentCount = count;
        Raylib.SetShaderValue(Shader, locObjectCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        for (int k = 0; k < count; k++)
        {
            int i = chosen[k];
            objectPosRange[k] = posRange[i];
            objectDirType[k] = dirType[i];
            objectColours[k] = colours[i];
            objectCones[k] = cones[i];
        }
        Raylib.SetShaderValueV(Shader, locPosRange, objectPosRange, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, locDirType, objectDirType, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, locColour, objectColours, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, locCone, objectCones, ShaderUniformDataType.Vec2, count);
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
        directional[i] = light.Type == LightType.Directional;
    }

    public void SetEmission(Colour emission)
    {
        var rgb = Rgb(emission);
        if (rgb == sentEmission) return;
        sentEmission = rgb;
        Raylib.SetShaderValue(Shader, locEmission, rgb, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
