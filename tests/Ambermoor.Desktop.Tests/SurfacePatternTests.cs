namespace Ambermoor.Desktop.Tests;

public sealed class SurfacePatternTests
{
    private const int N = SurfacePatterns.Size;

    public static TheoryData<SurfaceKind> Painted()
    {
        var data = new TheoryData<SurfaceKind>();
        foreach (var kind in Enum.GetValues<SurfaceKind>())
            if (kind is not (SurfaceKind.Plain or SurfaceKind.Felt)) data.Add(kind);
        return data;
    }

    private static float Luma(byte[] px, int x, int y)
    {
        int i = (y * N + x) * 4;
        return (px[i] * 0.299f + px[i + 1] * 0.587f + px[i + 2] * 0.114f) / 255f;
    }

    /// <summary>Mean difference between column (or row) a and b.</summary>
    private static float LineDifference(byte[] px, int a, int b, bool columns)
    {
        float sum = 0f;
        for (int k = 0; k < N; k++)
            sum += columns ? MathF.Abs(Luma(px, a, k) - Luma(px, b, k)) : MathF.Abs(Luma(px, k, a) - Luma(px, k, b));
        return sum / N;
    }

    [Theory]
    [MemberData(nameof(Painted))]
    public void EveryPicture_RepeatsWithoutASeam(SurfaceKind kind)
    {
        var px = SurfacePatterns.Paint(kind);
        foreach (bool columns in new[] { true, false })
        {
            // Where the picture meets its next copy, the step is no harder than any edge inside it (a stripe's or a tile's).
            float hardest = 0f;
            for (int i = 0; i < N - 1; i++) hardest = MathF.Max(hardest, LineDifference(px, i, i + 1, columns));
            float seam = LineDifference(px, N - 1, 0, columns);
            Assert.True(seam <= hardest + 0.005f, $"{kind}: seam {seam:F3} against {hardest:F3} inside ({(columns ? "left-right" : "top-bottom")})");
        }
    }

    [Theory]
    [MemberData(nameof(Painted))]
    public void EveryPicture_HasDetailToSee(SurfaceKind kind)
    {
        var px = SurfacePatterns.Paint(kind);
        float mean = 0f, square = 0f;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float l = Luma(px, x, y);
                mean += l;
                square += l * l;
            }
        mean /= N * N;
        float spread = MathF.Sqrt(square / (N * N) - mean * mean);
        Assert.InRange(spread, 0.03f, 0.5f);
        // Dark enough to show its pattern, light enough not to black out the surface's colour.
        Assert.InRange(mean, 0.3f, 0.95f);
    }
}
