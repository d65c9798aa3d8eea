using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>A texture on the graphics device, always with premultiplied alpha.</summary>
internal sealed unsafe class DeviceTexture(GL gl) : IDisposable
{
    // Leans towards the larger mipmap, which keeps shrunken icons crisp.
    private const float MipmapBias = -0.45f;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>The version of the engine's texture that this holds.</summary>
    public int Version { get; private set; } = -1;

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, Handle);

    /// <summary>Makes room for a texture that will be drawn into.</summary>
    public void Allocate(Texture texture) => Store(texture, default);

    public void Upload(Texture texture)
    {
        Log.Guard(texture.Prepare);
        var bytes = texture.Format == TextureFormat.PremultipliedRgba ? texture.Bytes : Premultiplied(texture);
        Store(texture, bytes);
        if (texture.Mipmaps && texture.Levels.Length > 0)
            StoreLevels(texture, texture.Levels);
        else if (texture.Mipmaps)
            StoreMipmaps(texture, bytes);
        if (texture is ScalableTexture)
            texture.ReleasePixels();
    }

    /// <summary>Makes the smaller levels of a texture that has been drawn into.</summary>
    public void RefreshMipmaps(Texture texture)
    {
        var bytes = Rent(texture.Width * texture.Height * Channels(texture));
        Bind();
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* pixels = bytes)
            gl.GetTexImage(TextureTarget.Texture2D, 0, Layout(texture), PixelType.UnsignedByte, pixels);
        StoreMipmaps(texture, bytes);
        ArrayPool<byte>.Shared.Return(bytes);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static Span<byte> Premultiplied(Texture texture)
    {
        if (texture.Format == TextureFormat.Alpha)
            return texture.Bytes;
        var bytes = texture.Bytes.ToArray();
        for (var i = 0; i < bytes.Length; i++)
        {
            if (i % 4 != 3)
                bytes[i] = (byte)((bytes[i] * bytes[i | 3] + 127) / 255);
        }
        return bytes;
    }

    private static int Channels(Texture texture) => texture.Format == TextureFormat.Alpha ? 1 : 4;

    private static PixelFormat Layout(Texture texture) =>
        texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>
    /// Makes the levels here rather than with glGenerateMipmap: on Mesa's software renderer the first call of that
    /// built a filtering blitter for 115 ms, a twentieth of the start. Reading a drawn texture back costs less.
    /// </summary>
    private void StoreMipmaps(Texture texture, ReadOnlySpan<byte> largest)
    {
        var (width, height, channels) = (texture.Width, texture.Height, Channels(texture));
        var (nextWidth, nextHeight) = Mipmap.Next(width, height);
        var (into, spare) = (Rent(nextWidth * nextHeight * channels), Rent(nextWidth * nextHeight * channels));
        var source = largest;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            Mipmap.Halve(source, width, height, channels, into);
            (width, height) = Mipmap.Next(width, height);
            StoreLevel(texture, level, width, height, into);
            source = into;
            (into, spare) = (spare, into);
        }
        ArrayPool<byte>.Shared.Return(into);
        ArrayPool<byte>.Shared.Return(spare);
    }

    /// <summary>Stores levels made with the pixels, as an SVG picture's painter on a worker thread makes them.</summary>
    private void StoreLevels(Texture texture, ReadOnlySpan<byte[]> levels)
    {
        var (width, height) = (texture.Width, texture.Height);
        for (var level = 1; level <= levels.Length; level++)
        {
            (width, height) = Mipmap.Next(width, height);
            StoreLevel(texture, level, width, height, levels[level - 1]);
        }
    }

    private void StoreLevel(Texture texture, int level, int width, int height, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* pixels = bytes)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                texture.Format == TextureFormat.Alpha ? InternalFormat.R8 : InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                Layout(texture),
                PixelType.UnsignedByte,
                pixels
            );
        }
    }

    private static byte[] Rent(int length) => ArrayPool<byte>.Shared.Rent(length);

    private void Store(Texture texture, ReadOnlySpan<byte> bytes)
    {
        Version = texture.Version;
        Bind();
        var alphaOnly = texture.Format == TextureFormat.Alpha;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        StoreLevel(texture, 0, texture.Width, texture.Height, bytes);
        if (alphaOnly)
        {
            Set(GLEnum.TextureSwizzleG, GLEnum.Red);
            Set(GLEnum.TextureSwizzleB, GLEnum.Red);
            Set(GLEnum.TextureSwizzleA, GLEnum.Red);
        }

        var filter = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureMagFilter, filter);
        Set(GLEnum.TextureMinFilter, texture.Mipmaps ? GLEnum.LinearMipmapNearest : filter);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        if (texture.Mipmaps)
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, MipmapBias);
    }

    private void Set(GLEnum name, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, name, (int)value);
}
