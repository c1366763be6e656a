namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>The air of the night: the fog's distances, the failing lamps of the office and the halls, and the building's stray noises.</summary>
internal static class AtmosphereBuilder
{
    /// <summary>How a lamp fails: its intensity and range spans, how fast it follows, and the two tints it drifts between.</summary>
    private sealed record Failing(float MinIntens, float MaxIntens, float Speed, float RangeScale, Colour Warm, Colour Dim);

    // The office tube only shimmers; the hall lamps stutter hard.
    private static readonly Failing OfficeTube = new(0.3f, 0.75f, 22f, 0.15f, Colour.Rgb(255, 200, 140), Colour.Rgb(255, 160, 100));
    // The west hall's tube burns cold and green, the east hall's bulb a sour yellow, so the two halls never look alike.
    private static readonly Failing WestHallLamp = new(0.4f, 2.0f, 32f, 0.35f, Colour.Rgb(130, 255, 160), Colour.Rgb(80, 200, 130));
    private static readonly Failing EastHallLamp = new(0.6f, 2.4f, 32f, 0.35f, Colour.Rgb(255, 210, 90), Colour.Rgb(255, 150, 40));

    public static void Build(SceneObject building)
    {
        new SceneObject("Fog").Add<fog>(f =>
        {
            f.fogStart = 6f;
            f.fogend = 30f;
        });
        Flicker(building, FloorPlan.Office, OfficeTube);
        Flicker(building, FloorPlan.WestHall, WestHallLamp);
        Flicker(building, FloorPlan.EastHall, EastHallLamp);
        Noises();
    }

    private static void Flicker(SceneObject building, Room room, Failing how)
    {
        var lamp = building.Transform.FindChild(room.Name)?.FindChild("Lamp");
        if (lamp?.Object.GetComponent<Light>() is not { } light) return;
        float baseRange = light.Range;
        light.Colour = how.Warm;
        lamp.Object.Add<FlickerLight>(f =>
        {
            f.minIntens = how.MinIntens;
            f.maxIntens = how.MaxIntens;
            f.intens_Speed = how.Speed;
            f.minRange = baseRange * (1f - how.RangeScale);
            f.maxRange = baseRange * (1f + how.RangeScale);
            f.col_Main = how.Warm;
            f.col_Blend1 = how.Warm;
            f.col_Blend2 = how.Dim;
            f.col_Speed = 3f;
        });
        var bulb = lamp.FindChild("Bulb")?.Object.GetComponent<MeshRenderer>();
        lamp.Object.Add<LampGlow>(g => { g.lamp = light; g.bulb = bulb; });
    }

    /// <summary>Knocks, clatters and creaks from somewhere in the building, with quiet spells between them.</summary>
    private static void Noises()
    {
        var root = new SceneObject("Building Noises");
        var set = root.Add<rndsound>();
        (string Name, AudioClip? Clip, float Volume)[] noises =
        [
            ("Pipe Knock", GameSounds.PipeKnock, 0.35f),
            ("Far Clatter", GameSounds.FarClatter, 0.25f),
            ("Floor Creak", GameSounds.FloorCreak, 0.4f),
            ("Quiet", null, 0f),
            ("Quiet", null, 0f),
            ("Quiet", null, 0f),
        ];
        foreach (var (name, clip, volume) in noises)
        {
            var source = new SceneObject(name, root.Transform, active: false);
            source.Add<AudioSource>(a =>
            {
                a.Clip = clip;
                a.Volume = volume;
                a.PlayOnEnable = clip is not null;
            });
            set.sound.Add(source);
        }
    }
}
