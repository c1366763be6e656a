/*
 * Checks the baking of still lamps' light into surfaces: which lamps and surfaces are taken, how a
 * bake reacts to later changes, and how close its blended light comes to the exact value. Tests
 * place lamps and a floor through the helpers, run a frame, and then call LightBake.Take on the
 * runtime's render world. Of gives the baked surface for a renderer, or null where none was baked,
 * and Watch takes out lamps that have changed since.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Rendering;

public sealed class LightBakeTests
{
    /// <summary>
    /// The lamp limit handed to each Take in these tests; a surface reached by more lamps than this
    /// gets no bake.
    /// </summary>
    private const int ObjectLamps = 4;
    private readonly HeadlessHost host = new();

    /// <summary>Swings its lamp's intensity every frame, as a failing lamp does.</summary>
    private sealed class Flicker : Behaviour, IFrameUpdate
    {
        /// <summary>
        /// Goes from above 1 to 0.5 and from anything else to 1.5, so each frame's value lies on
        /// the other side of 1 and no two frames in a row match.
        /// </summary>
        public void FrameUpdate()
        {
            var light = GetComponent<Light>()!;
            light.Intensity = light.Intensity > 1f ? 0.5f : 1.5f;
        }
    }

    /// <summary>
    /// Flicker goes on the lamp's own object because it finds the light with GetComponent. The
    /// lamps are white, which lets the tests read a single channel as brightness.
    /// </summary>
    private Light AddLamp(string name, Vector3 at, bool flickers = false, bool active = true, float range = 6f)
    {
        Light light = null!;
        host.Build(() =>
        {
            var obj = new SceneObject(name, active: active);
            obj.Transform.Position = at;
            light = obj.Add<Light>(l => { l.Range = range; l.Colour = Colour.White; });
            if (flickers) obj.Add<Flicker>();
        });
        return light;
    }

    /// <summary>A floor 8 m square, its top at y = 0.</summary>
    private MeshRenderer AddFloor()
    {
        MeshRenderer floor = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Floor");
            // The box is 0.1 thick and centred on its position, so -0.05 + 0.05 puts the top at 0.
            obj.Transform.Position = new Vector3(0, -0.05f, 0);
            floor = obj.Add<MeshRenderer>(r => r.Size = new Vector3(8, 0.1f, 8));
        });
        return floor;
    }

    /// <summary>
    /// Reads the first channel alone, which is enough for white lamps. Max throws on an empty list,
    /// so the surface must have at least one light value.
    /// </summary>
    private static float Brightest(BakedSurface surface) => surface.Light.Max(l => l.X);

    [Fact]
    public void OnlyLampsLitAtLoadThatNothingRuns_AreBaked()
    {
        var still = AddLamp("Still", new Vector3(0, 2.5f, 0));
        var failing = AddLamp("Failing", new Vector3(2, 2.5f, 0), flickers: true);
        var doorLight = AddLamp("Door Light", new Vector3(-2, 2.5f, 0), active: false);
        var floor = AddFloor();
        host.Step();

        var bake = LightBake.Take(host.Runtime.Render, ObjectLamps);

        // Failing is lit but has a behaviour running on its object, and Door Light is inactive at
        // the time of the bake, which leaves Still alone.
        Assert.Equal([still], bake.Lamps);
        Assert.Equal([still], bake.Of(floor)!.Lamps);
        Assert.DoesNotContain(failing, bake.Of(floor)!.Lamps);
        Assert.DoesNotContain(doorLight, bake.Lamps);
    }

    [Fact]
    public void AStillLampChangedAtRunTime_LeavesTheBake_AndItsLightWithIt()
    {
        var lamp = AddLamp("Lamp", new Vector3(0, 2.5f, 0));
        var floor = AddFloor();
        host.Step();
        var bake = LightBake.Take(host.Runtime.Render, ObjectLamps);
        var surface = bake.Of(floor)!;
        int version = surface.Version;
        Assert.True(Brightest(surface) > 0.1f);
        // With nothing changed since the bake, Watch reports false; after the lamp is switched off
        // below it reports true.
        Assert.False(bake.Watch());

        lamp.Object.SetActive(false);
        host.Step();

        Assert.True(bake.Watch());
        Assert.Empty(bake.Lamps);
        // This is the surface fetched before the change, so Watch updates it in place: its lamps
        // go, its light drops to zero, and its version tells a holder that the light is new.
        Assert.Empty(surface.Lamps);
        Assert.Equal(0f, Brightest(surface));
        Assert.NotEqual(version, surface.Version);
    }

    [Fact]
    public void ADimmedLamp_LeavesTheBake_WhileAnotherStays()
    {
        var dimmed = AddLamp("Dimmed", new Vector3(-1, 2.5f, 0));
        var kept = AddLamp("Kept", new Vector3(1, 2.5f, 0));
        var floor = AddFloor();
        host.Step();
        var bake = LightBake.Take(host.Runtime.Render, ObjectLamps);
        float both = Brightest(bake.Of(floor)!);

        dimmed.Intensity = 0.5f;
        bake.Watch();

        Assert.Equal([kept], bake.Of(floor)!.Lamps);
        // The lower bound shows that the kept lamp still lights the floor, the upper one that the
        // dimmed lamp's share is gone from the sum.
        Assert.InRange(Brightest(bake.Of(floor)!), 0.05f, both - 0.05f);
    }

    [Fact]
    public void ASurfaceMoreLampsReachThanAnObjectGets_IsLeftToThePixels()
    {
        // The <= makes one lamp too many: i runs from 0 to 4, giving five lamps at x -2 to 2, each
        // 2.5 above the floor with a reach of 6.
        for (int i = 0; i <= ObjectLamps; i++) AddLamp("Lamp", new Vector3(i - 2, 2.5f, 0));
        var floor = AddFloor();
        host.Step();

        var bake = LightBake.Take(host.Runtime.Render, ObjectLamps);

        Assert.Null(bake.Of(floor));
    }

    [Fact]
    public void ALampTooNearForTheFinestGrid_IsLeftToThePixels()
    {
        // At 5 cm above the floor the light falls off within a very short distance, more sharply
        // than the grid can follow.
        AddLamp("Lamp", new Vector3(0, 0.05f, 0), range: 3f);
        var floor = AddFloor();
        host.Step();

        Assert.Null(LightBake.Take(host.Runtime.Render, ObjectLamps).Of(floor));
    }

    [Fact]
    public void AMovedSurface_NoLongerFitsItsBake()
    {
        AddLamp("Lamp", new Vector3(0, 2.5f, 0));
        var floor = AddFloor();
        host.Step();
        var surface = LightBake.Take(host.Runtime.Render, ObjectLamps).Of(floor)!;
        Assert.True(surface.StillFits);

        floor.Transform.Position += new Vector3(0, 0, 0.5f);

        // No Watch or step comes between the move and this check, so StillFits compares with the
        // renderer's present place when it is read.
        Assert.False(surface.StillFits);
    }

    [Fact]
    public void TheSameScene_BakesTheSame()
    {
        AddLamp("Lamp", new Vector3(1, 2.2f, -1));
        AddLamp("Other", new Vector3(-2, 1.5f, 2));
        var floor = AddFloor();
        host.Step();

        var first = LightBake.Take(host.Runtime.Render, ObjectLamps).Of(floor)!;
        var second = LightBake.Take(host.Runtime.Render, ObjectLamps).Of(floor)!;

        // Two separate bakes are compared element by element with no tolerance, so vertex order
        // and rounding must repeat exactly too.
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Indices, second.Indices);
        Assert.Equal(first.Light, second.Light);
    }

    [Theory]
    [InlineData(0f, 2.5f, 0f, 6f)]   // over the middle
    [InlineData(3.5f, 0.6f, 3.5f, 5f)] // low over a corner: the light changes fast there
    [InlineData(-2f, 1.2f, 1f, 3f)]  // low, short reach
    public void LightBlendedAcrossTheTriangles_StaysCloseToWhatEachPixelWouldGet(float x, float y, float z, float range)
    {
        var lamp = AddLamp("Lamp", new Vector3(x, y, z), range: range);
        var floor = AddFloor();
        host.Step();
        var surface = LightBake.Take(host.Runtime.Render, ObjectLamps).Of(floor)!;
        var state = LampState.Of(lamp);
        // Baked vertices are in the unit mesh's space. With row vectors the left matrix applies
        // first, so the size stretches the mesh before the transform places it in the world.
        var place = Matrix4x4.CreateScale(floor.Size) * floor.Transform.LocalToWorld;

        // Across every triangle of the top face, at its middle and at the middles of its sides.
        float worst = 0f;
        for (int t = 0; t < surface.Indices.Count; t += 3)
        {
            int a = surface.Indices[t], b = surface.Indices[t + 1], c = surface.Indices[t + 2];
            // Looks at the top face alone, the one the exact value below is worked out for. The
            // floor is not turned, so its mesh normal is also its world normal.
            if (surface.Normals[a] != Vector3.UnitY) continue;
            // Each set of weights sums to 1: thirds give the triangle's middle, and two halves the
            // middle of a side. These points lie away from the corners, where blending has to
            // bridge the gap.
            foreach (var (wa, wb, wc) in new[] { (1f / 3, 1f / 3, 1f / 3), (0.5f, 0.5f, 0f), (0f, 0.5f, 0.5f), (0.5f, 0f, 0.5f) })
            {
                var p = Vector3.Transform(surface.Vertices[a] * wa + surface.Vertices[b] * wb + surface.Vertices[c] * wc, place);
                float blended = (surface.Light[a] * wa + surface.Light[b] * wb + surface.Light[c] * wc).X;
                float exact = state.At(p, Vector3.UnitY).X;
                worst = MathF.Max(worst, MathF.Abs(blended - exact));
            }
        }
        // Against the brightest the floor gets, right under the lamp.
        float peak = state.At(new Vector3(x, 0, z), Vector3.UnitY).X;
        // The largest error may be at most 8 per cent of the peak; dividing by it makes one limit
        // fit lamps of different height and reach.
        Assert.InRange(worst / peak, 0f, 0.08f);
    }
}
