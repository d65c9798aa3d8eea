using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A picture in memory, bottom row first, so that (0, 0) is its bottom left corner.</summary>
public class Texture : DataAsset
{
    private byte[]? _bytes;
    private byte[][] _levels = [];

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Format = format;
        Resize(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; }

    /// <summary>Blends neighbouring pixels; off shows them as squares.</summary>
    public bool Smooth { get; init; } = true;
    public bool Repeat { get; init; }
    public bool Mipmaps { get; init; }

    /// <summary>Rises with each <see cref="Apply"/>, which is how the host knows to upload again.</summary>
    public int Version { get; private set; }

    public Span<byte> Bytes => _bytes ??= new byte[Width * Height * (Format == TextureFormat.Alpha ? 1 : 4)];

    /// <summary>
    /// The smaller levels of the mipmap chain, largest first, where whoever made the pixels made these too; otherwise
    /// none, and the host makes them as it uploads.
    /// </summary>
    public ReadOnlySpan<byte[]> Levels => _levels;

    public Span<Color32> Pixels =>
        Format == TextureFormat.Alpha
            ? throw new InvalidOperationException("An alpha texture has bytes, not colours.")
            : MemoryMarshal.Cast<byte, Color32>(Bytes);

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Makes a texture from a function of the pixel centre's coordinates, each from 0 to 1.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height) { Mipmaps = true };
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        return texture;
    }

    /// <summary>Publishes the pixels written since the last call.</summary>
    public void Apply() => Version++;

    /// <summary>Changes the size and clears the picture.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        ReleasePixels();
        Apply();
    }

    /// <summary>Called by the host before it uploads a new version; generated textures paint themselves here.</summary>
    public virtual void Prepare() { }

    /// <summary>Frees the copy in memory.</summary>
    public void ReleasePixels() => (_bytes, _levels) = (null, []);

    /// <summary>Takes pixels made elsewhere, such as on a worker thread, as the copy in memory.</summary>
    private protected void Adopt(byte[] bytes, byte[][] levels)
    {
        if (bytes.Length != Width * Height * (Format == TextureFormat.Alpha ? 1 : 4))
            throw new ArgumentException("The pixels do not fit the texture's size.", nameof(bytes));
        (_bytes, _levels) = (bytes, levels);
    }
}
