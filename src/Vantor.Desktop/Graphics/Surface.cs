using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>An off-screen picture with depth. A multisampled one must be copied out before it can be read.</summary>
internal sealed class Surface(GL gl, int samples) : IDisposable
{
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _multisampledColor = samples > 0 ? gl.GenRenderbuffer() : 0;

    /// <summary>Holds the picture, unless the surface is multisampled.</summary>
    public DeviceTexture Color { get; } = new(gl);
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes this the surface that is drawn to, at the given size.</summary>
    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (width != Width || height != Height)
            Allocate(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Copies the picture into a framebuffer, with its bottom left corner at x, y.</summary>
    public void CopyTo(uint target, int x = 0, int y = 0)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x,
            y,
            x + Width,
            y + Height,
            ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest
        );
    }

    public void CopyTo(Surface target)
    {
        target.Bind(Width, Height);
        CopyTo(target._framebuffer);
    }

    public void CopyTo(DeviceTexture target)
    {
        var holder = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, holder);
        Attach(target);
        CopyTo(holder);
        gl.DeleteFramebuffer(holder);
    }

    /// <summary>The picture as RGBA bytes, bottom row first.</summary>
    public byte[] Read()
    {
        var bytes = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, bytes.AsSpan());
        return bytes;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_depth);
        gl.DeleteRenderbuffer(_multisampledColor);
        Color.Dispose();
    }

    private void Allocate(int width, int height)
    {
        (Width, Height) = (width, height);
        Attach(_depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);
        if (samples > 0)
        {
            Attach(_multisampledColor, GLEnum.Rgba8, GLEnum.ColorAttachment0);
            return;
        }
        // Nothing samples the picture but the edge filter, which reads it a whole pixel at a time.
        Color.Allocate(new RenderTexture(width, height) { Smooth = false });
        Attach(Color);
    }

    private void Attach(DeviceTexture texture) =>
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);

    private void Attach(uint buffer, GLEnum format, GLEnum attachment)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
