namespace Ambermoor.Desktop.Tests;

public sealed class SurfacePicturesTests
{
    [Fact]
    public void Levels_FollowThePicture_HalvingDownToOnePixel_EachTheMeanOfTheFourAbove()
    {
        // 4x4: red rises to the right, green downwards; blue 0 and alpha 255 everywhere.
        var top = new byte[4 * 4 * 4];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                int i = (y * 4 + x) * 4;
                (top[i], top[i + 1], top[i + 2], top[i + 3]) = ((byte)(x * 80), (byte)(y * 80), 0, 255);
            }

        var all = SurfacePictures.WithLevels(top, 4);

        Assert.Equal(3, SurfacePictures.Levels(4));
        Assert.Equal((16 + 4 + 1) * 4, all.Length);
        Assert.Equal(top, all[..64]);
        // 2x2: the top left pixel averages x 0-1 and y 0-1 (red 0 and 80, green 0 and 80), the bottom right x 2-3 and y 2-3.
        Assert.Equal(new byte[] { 40, 40, 0, 255 }, all[64..68]);
        Assert.Equal(new byte[] { 200, 200, 0, 255 }, all[76..80]);
        // 1x1: the mean of everything.
        Assert.Equal(new byte[] { 120, 120, 0, 255 }, all[80..84]);
    }
}
