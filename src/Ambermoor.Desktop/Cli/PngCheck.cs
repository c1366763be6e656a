/*
 * Loads a picture through raylib and turns the answer into a result code: 0 when at least two
 * pixels differ, 1 for a missing, unreadable or single-coloured picture. Both the image and its
 * pixel array are unmanaged memory, so each is released in a finally block, early returns
 * included.
 */
using Raylib_cs;

namespace Ambermoor.Desktop.Cli;

/// <summary>Tells whether a PNG holds a real picture (more than one colour); CI uses it on the smoke screenshot.</summary>
public static unsafe class PngCheck
{
    public static int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"No picture at {path}.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(path);
        try
        {
            // LoadImage reports a failed load with an empty image instead of an exception;
            // stopping here also guarantees that HasTwoColours has a first pixel to compare with.
            if (image.Width <= 0 || image.Height <= 0)
            {
                Console.Error.WriteLine($"{path} is not a readable PNG.");
                return 1;
            }
            bool varied = HasTwoColours(image);
            Console.WriteLine($"{path}: {image.Width}x{image.Height}, {(varied ? "more than one colour" : "a single colour")}.");
            return varied ? 0 : 1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool HasTwoColours(Image image)
    {
        var colours = Raylib.LoadImageColors(image);
        try
        {
            var span = new ReadOnlySpan<Color>(colours, image.Width * image.Height);
            var first = span[0];
            foreach (var c in span)
                if (c.R != first.R || c.G != first.G || c.B != first.B || c.A != first.A) return true;
            return false;
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
        }
    }
}
