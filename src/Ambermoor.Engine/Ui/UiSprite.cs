namespace Ambermoor.Engine.Ui;

/// <summary>
/// A picture made in code: RGBA bytes, row by row from the top. Hosts upload each sprite once and
/// keep the texture for as long as the sprite object lives, so replace the sprite rather than
/// editing its pixels.
/// </summary>
public sealed class UiSprite
{
    public UiSprite(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes for {width} x {height} RGBA, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
