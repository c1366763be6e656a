namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>Pictures of the night's interface, painted once per run.</summary>
internal static class HudIcons
{
    private static readonly Lazy<UiSprite[]> starRows = new(() => Enumerable.Range(0, 4).Select(StarRow).ToArray());

    /// <summary>Three stars with the first n earned, for n from 0 to 3.</summary>
    public static UiSprite[] StarRows => starRows.Value;

    private static UiSprite StarRow(int earned)
    {
        var on = MenuIcons.StarEarned;
        var off = MenuIcons.StarEmpty;
        int w = on.Width, h = on.Height;
        var pixels = new byte[w * 3 * h * 4];
        for (int star = 0; star < 3; star++)
        {
            var src = star < earned ? on : off;
            for (int y = 0; y < h; y++)
                Array.Copy(src.Pixels, y * w * 4, pixels, (y * w * 3 + star * w) * 4, w * 4);
        }
        return new UiSprite($"stars {earned}", w * 3, h, pixels);
    }
}
