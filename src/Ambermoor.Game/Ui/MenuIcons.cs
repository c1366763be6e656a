namespace Ambermoor.Game.Ui;

/// <summary>The menu's pictures, painted in code once per run and shared by every scene that shows them.</summary>
public static class MenuIcons
{
    private const int IconSize = 64;

    private static readonly Lazy<UiSprite> soundOn = new(() => Speaker("sound on", crossed: false));
    private static readonly Lazy<UiSprite> soundOff = new(() => Speaker("sound off", crossed: true));
    private static readonly Lazy<UiSprite> starEarned = new(() => Star("star earned", filled: true));
    private static readonly Lazy<UiSprite> starEmpty = new(() => Star("star empty", filled: false));
    private static readonly Lazy<UiSprite> levelOpen = new(() => LevelPlate("level open", locked: false));
    private static readonly Lazy<UiSprite> levelLocked = new(() => LevelPlate("level locked", locked: true));

    /// <summary>A speaker with sound waves.</summary>
    public static UiSprite SoundOn => soundOn.Value;

    /// <summary>A speaker crossed out.</summary>
    public static UiSprite SoundOff => soundOff.Value;

    public static UiSprite StarEarned => starEarned.Value;
    public static UiSprite StarEmpty => starEmpty.Value;

    /// <summary>Plate of an open level; its number is drawn on it as text.</summary>
    public static UiSprite LevelOpen => levelOpen.Value;

    /// <summary>Dimmed plate of a locked level with a padlock.</summary>
    public static UiSprite LevelLocked => levelLocked.Value;

    private static readonly Lazy<UiSprite> veil = new(Veil);

    /// <summary>A veil over a scene behind a menu: clear in the middle, darker toward the edges and the foot, so the menu reads on it.</summary>
    public static UiSprite StageVeil => veil.Value;

    private static UiSprite Veil()
    {
        // Small: stretched over the window, the gradient stays smooth.
        var c = new PixelCanvas(96, 54);
        c.Paint(MenuStyle.Night, (x, y) =>
        {
            float u = (x / c.Width - 0.5f) * 2f, v = (y / c.Height - 0.42f) * 2f;
            float edge = Math.Clamp((MathF.Sqrt(u * u * 0.8f + v * v) - 0.45f) / 0.8f, 0f, 1f);
            float foot = Math.Clamp((y / c.Height - 0.72f) / 0.28f, 0f, 1f);
            return 0.5f - MathF.Min(0.92f, MathF.Max(edge, foot) * 0.92f);
        });
        return Finish("stage veil", c);
    }

    private static readonly Lazy<UiSprite> dawn = new(Dawn);

    /// <summary>The sky at the end of the last night: still night at the top, first light warming the foot.</summary>
    public static UiSprite DawnSky => dawn.Value;

    private static UiSprite Dawn()
    {
        var c = new PixelCanvas(8, 64);
        var night = Colour.Rgb(8, 8, 18);
        var violet = Colour.Rgb(44, 26, 52);
        var glow = Colour.Rgb(196, 104, 48);
        for (int y = 0; y < c.Height; y++)
        {
            float t = (y + 0.5f) / c.Height;
            var colour = t < 0.55f ? Colour.Lerp(night, violet, t / 0.55f) : Colour.Lerp(violet, glow, (t - 0.55f) / 0.45f);
            c.Rect(colour.WithAlpha(0.94f), -1, y, c.Width + 1, y + 1);
        }
        return Finish("dawn sky", c);
    }

    private const int WeekDays = 7;
    private static readonly Lazy<UiSprite>[] dayCards =
        Enumerable.Range(1, WeekDays).Select(day => new Lazy<UiSprite>(() => DayPicture(day))).ToArray();

    /// <summary>The reward card of a day of the week (1 to 7): a battery charged one cell further each day.</summary>
    public static UiSprite DayCard(int day) => dayCards[Math.Clamp(day, 1, WeekDays) - 1].Value;

    private static UiSprite DayPicture(int day)
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.Rect(MenuStyle.Amber, 2, 2, IconSize - 2, IconSize - 2);
        c.Rect(MenuStyle.Night, 5, 5, IconSize - 5, IconSize - 5);
        c.Rect(MenuStyle.Bone, 12, 20, 50, 44);
        c.Rect(MenuStyle.Bone, 50, 27, 54, 37);
        c.Rect(MenuStyle.Night, 14, 22, 48, 42);
        const float cell = 34f / WeekDays;
        for (int k = 0; k < day; k++) c.Rect(MenuStyle.Amber, 14.5f + k * cell, 23, 14f + (k + 1) * cell - 0.5f, 41);
        return Finish("day " + day, c);
    }

    private static UiSprite Speaker(string name, bool crossed)
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var ink = MenuStyle.Bone;
        c.Rect(ink, 8, 24, 18, 40);
        c.Polygon(ink, 18, 24, 32, 12, 32, 52, 18, 40);
        if (crossed)
        {
            c.Line(MenuStyle.Blood, 38, 22, 58, 42, 5);
            c.Line(MenuStyle.Blood, 58, 22, 38, 42, 5);
        }
        else
        {
            c.Arc(ink, 32, 32, 10, 4, 50);
            c.Arc(ink, 32, 32, 19, 4, 50);
            c.Arc(ink, 32, 32, 28, 4, 50);
        }
        return Finish(name, c);
    }

    private static UiSprite Star(string name, bool filled)
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var points = StarPoints(32, 33, 29, 12);
        if (filled) c.Polygon(MenuStyle.Amber, points);
        else c.Polygon(MenuStyle.Ash, points);
        if (!filled) c.Polygon(MenuStyle.Night, StarPoints(32, 33, 22, 8));
        return Finish(name, c);
    }

    private static float[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new float[20];
        for (int k = 0; k < 10; k++)
        {
            float angle = -MathF.PI / 2f + k * MathF.PI / 5f;
            float r = k % 2 == 0 ? outer : inner;
            points[2 * k] = cx + r * MathF.Cos(angle);
            points[2 * k + 1] = cy + r * MathF.Sin(angle);
        }
        return points;
    }

    private static UiSprite LevelPlate(string name, bool locked)
    {
        const int size = 96;
        var c = new PixelCanvas(size, size);
        c.Rect(locked ? MenuStyle.Ash : MenuStyle.Amber, 2, 2, size - 2, size - 2);
        c.Rect(locked ? MenuStyle.Night : MenuStyle.Panel, 6, 6, size - 6, size - 6);
        if (locked)
        {
            c.Arc(MenuStyle.Ash, 48, 42, 11, 5, 180);
            c.Rect(MenuStyle.Ash, 33, 42, 63, 66);
            c.Disc(MenuStyle.Night, 48, 52, 4);
            c.Rect(MenuStyle.Night, 46.5f, 52, 49.5f, 60);
        }
        return Finish(name, c);
    }

    private static UiSprite Finish(string name, PixelCanvas c) => new(name, c.Width, c.Height, c.Pixels);
}
