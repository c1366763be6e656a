using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// Benchmarks, not tests. Usage (after -- when run with dotnet run):
///   night [SEED] [PLAYER]   one whole night of the real scene headless (default: seed 2, frugal guard, who lives to 8:00)
///   lookback [SEED]         SEE WHAT HAPPENED's wait: a recorded run from the boot played again up to
///                           8 s before its loss (default seed 1, an idle guard on night 4)
///   doorways [SEEDS]        how long whatever gets in stands in sight in a lit doorway first, on seeded
///                           idle nights (default 40 a night)
///   window [FRAMES] [DIR] [VIEW ...]
///                           frame times of every view in a 1280x720 window beside a bare raylib loop,
///                           and with DIR (- for none) a picture of each view saved there to compare looks
///                           between builds; VIEWs (office, camera-2, ...) measure only those (needs a
///                           display: run under xvfb-run)
///     --size WxH            the window's size (default 1280x720)
///     --scale 100|75|50|auto  the 3D view's render scale (default 100)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (size, scale, rest) = WindowOptions(args);
        if (size is null || scale is null) return Usage("--size takes WxH, --scale takes 100, 75, 50 or auto.");
        args = rest;
        string mode = args.Length > 0 ? args[0] : "night";
        int Number(int at, int fallback) =>
            args.Length > at && int.TryParse(args[at], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : fallback;
        switch (mode)
        {
            case "night":
                string player = args.Length > 2 ? args[2] : "frugal";
                if (GuardPolicy.Create(player) is null) return Usage($"Unknown guard '{player}': one of {string.Join(", ", GuardPolicy.Names)}.");
                return NightBench.Run(Number(1, 2), player);
            case "lookback":
                return LookBackBench.Run(Number(1, 1));
            case "doorways":
                return DoorwayBench.Run(Number(1, 40));
            case "window":
                string? pictures = args.Length > 2 && args[2] != "-" ? args[2] : null;
                return WindowBench.Run(Number(1, WindowBench.DefaultFrames), pictures, args.Skip(3).ToHashSet(), size.Value, scale.Value);
            default:
                return Usage($"Unknown benchmark '{mode}': night, lookback, doorways or window.");
        }
    }

    /// <summary>Takes --size and --scale out of the arguments; null for a value that does not read.</summary>
    private static ((int, int)? Size, int? Scale, string[] Others) WindowOptions(string[] args)
    {
        (int, int)? size = (WindowBench.DefaultWidth, WindowBench.DefaultHeight);
        int? scale = 100;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--size":
                    var parts = value?.Split('x') ?? [];
                    size = parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0 ? (w, h) : null;
                    i++;
                    break;
                case "--scale":
                    scale = value == "auto" ? DisplaySettings.AutoScale : int.TryParse(value, CultureInfo.InvariantCulture, out int s) && RenderScaler.Steps.Contains(s) ? s : null;
                    i++;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return (size, scale, rest.ToArray());
    }

    private static int Usage(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
