using System.Globalization;
using Raylib_cs;

namespace Ambermoor.Bench;

/// <summary>
/// How well a figure in an office doorway stands out from the desk: the office is drawn three times
/// in one frame (nothing moves between them): as it is, with the figure shrunk to nothing, and with
/// the figure lit flat white to find its outline. The figure's pixels and the ring of its outline are
/// compared with the same pixels of the empty doorway.
/// </summary>
internal static class DoorContrast
{
    /// <summary>Brighter than the empty picture by this much (levels of 255) in the white drawing: a pixel of the figure.</summary>
    private const float MaskStep = 40f;

    /// <param name="save">Saves the frame as a picture of that name, when pictures are kept.</param>
    public static void Run(ControlCam cc, Action frame, Func<Func<(float[] Grey, int Width, int Height)>, (float[] Grey, int Width, int Height)> draw,
        Action<string>? save)
    {
        Console.WriteLine("A figure in a doorway from the desk (office view, 3D picture): its pixels and its outline against the empty doorway, grey levels of 255");
        Console.WriteLine($"{"figure",-10} {"door",-6} {"light",-6} {"pixels",7} {"empty",6} {"figure",7} {"|diff|",7} {"outline",8} {"eyes",6}");
        var wanderer = Scenes.FindOfType<Enemy>()!.Object;
        (SceneObject Figure, string Name, bool Left)[] cases =
        [
            (Cc(BotModel.Bear), "bear", true), (Cc(BotModel.Chiken), "chiken", true), (wanderer, "wanderer", true),
            (Cc(BotModel.Foxy), "foxy", false), (Cc(BotModel.Hare), "hare", false), (wanderer, "wanderer", false),
        ];
        foreach (var (figure, name, left) in cases)
            foreach (bool lit in new[] { false, true })
            {
                Cast.HideAll(cc);
                wanderer.SetActive(false);
                Cast.Hold(figure, left ? Cast.LeftDoorway : Cast.RightDoorway);
                cc.Cam(cc.OfficeView);
                if (Lit(cc) != lit) cc.light();
                for (int i = 0; i < 40; i++) frame();
                save?.Invoke($"door-{(left ? "left" : "right")}-{name}-{(lit ? "lit" : "dark")}");
                Measure(figure, name, left ? "left" : "right", lit, draw);
            }
        if (Lit(cc)) cc.light();
        Cast.HideAll(cc);
        wanderer.SetActive(true);

        static bool Lit(ControlCam cc) => cc.spot[cc.OfficeView] is { ActiveSelf: true };
        SceneObject Cc(BotModel model) => cc.enemy.First(e => e.GetComponent<botcontroller>()!.Model == model);
    }

    private static void Measure(SceneObject figure, string name, string door, bool lit,
        Func<Func<(float[] Grey, int Width, int Height)>, (float[] Grey, int Width, int Height)> draw)
    {
        var renderers = figure.GetComponentsInChildren<MeshRenderer>();
        var sizes = renderers.Select(r => r.Size).ToArray();
        var looks = renderers.Select(r => (r.Colour, r.Emission)).ToArray();
        var shown = draw(Pictures.Grey).Grey;
        foreach (var r in renderers) r.Size = System.Numerics.Vector3.Zero;
        var (empty, width, height) = draw(Pictures.Grey);
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].Size = sizes[i];
            renderers[i].Colour = Colour.White;
            renderers[i].Emission = Colour.White;
        }
        var white = draw(Pictures.Grey).Grey;
        for (int i = 0; i < renderers.Count; i++) (renderers[i].Colour, renderers[i].Emission) = looks[i];

        bool In(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && white[y * width + x] - empty[y * width + x] > MaskStep;
        int pixels = 0, ring = 0;
        double emptySum = 0, shownSum = 0, diffSum = 0, ringSum = 0;
        float eyes = 0f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (!In(x, y)) continue;
                int i = y * width + x;
                float diff = MathF.Abs(shown[i] - empty[i]);
                pixels++;
                emptySum += empty[i];
                shownSum += shown[i];
                diffSum += diff;
                eyes = MathF.Max(eyes, shown[i]);
                if (In(x - 1, y) && In(x + 1, y) && In(x, y - 1) && In(x, y + 1)) continue;
                ring++;
                ringSum += diff;
            }
        int n = Math.Max(pixels, 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-10} {door,-6} {(lit ? "on" : "off"),-6} {pixels,7} {emptySum / n,6:F1} {shownSum / n,7:F1} {diffSum / n,7:F1} {ringSum / Math.Max(ring, 1),8:F1} {eyes,6:F0}"));
    }
}
