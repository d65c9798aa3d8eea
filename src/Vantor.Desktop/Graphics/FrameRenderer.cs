using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>Draws the running engine's stage. Its resources go with the window's GL context.</summary>
public sealed partial class FrameRenderer
{
    private const int Samples = 4;
    private const int FramesBetweenSweeps = 300;
    private const int MultisamplingSteps = 6;
    private static readonly TimeSpan PreloadShare = TimeSpan.FromMilliseconds(3);

    private readonly GL _gl;
    private readonly DeviceCache<Texture, DeviceTexture> _textures;
    private readonly DeviceCache<Mesh, DeviceMesh> _meshes;
    private readonly DrawListPlayer _player;
    private readonly ShaderFamily _edgeFilter;
    private readonly uint _noVertices;
    private readonly Surface _multisampled;
    private readonly Surface _unfiltered;
    private readonly Surface _offScreen;
    private readonly Surface _frame;
    private readonly DrawList _world = new();
    private readonly DrawList _overlays = new();
    private readonly List<SvgTexture> _stale = [];
    private readonly Dictionary<SvgTexture, Task> _enlarging = [];
    private readonly DrawList _warmups = new();
    private readonly List<(DrawCommand Command, Viewpoint View)> _fadedModels = [];
    private Letterbox? _window;
    private bool _enlargeAhead;
    private int _warmed;
    private bool _allWarmed;
    private int _frameCount;
    private int _multisamplingSteps;

    internal FrameRenderer(GL gl)
    {
        _gl = gl;
        _textures = new(() => new DeviceTexture(_gl));
        _meshes = new(() => new DeviceMesh(_gl));
        _player = new DrawListPlayer(_gl, _textures, _meshes);
        _edgeFilter = new ShaderFamily(_gl, "EdgeFilter");
        _noVertices = _gl.GenVertexArray();
        (_multisampled, _offScreen) = (new Surface(_gl, Samples), new Surface(_gl, Samples));
        (_unfiltered, _frame) = (new Surface(_gl, 0), new Surface(_gl, 0));

        var device = _gl.GetStringS(StringName.Renderer);
        var isSoftware = device.Contains("llvmpipe") || device.Contains("softpipe") || device.Contains("Software");
        AntiAliasing = isSoftware ? AntiAliasing.EdgeFilter : AntiAliasing.Multisample;
    }

    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>
    /// Draws a frame off screen, at the engine's screen size. A picture asked for larger is painted larger at once,
    /// for such a frame is usually kept.
    /// </summary>
    public void Draw() => Draw(null, enlargeAhead: false);

    /// <summary>
    /// Draws a frame into the window, between dark bars if it doesn't fill it. Where the picture is the engine's size,
    /// the frame is finished there rather than copied in whole: on a software renderer that copy cost as much as
    /// drawing the interface.
    /// </summary>
    internal void DrawToWindow(Letterbox box, bool fillsWindow)
    {
        if (box.Width != Screen.Width || box.Height != Screen.Height)
        {
            Draw(null, enlargeAhead: true);
            CopyToWindow(box);
            return;
        }
        if (!fillsWindow)
            ClearWindow();
        Draw(box, enlargeAhead: true);
    }

    private void Draw(Letterbox? window, bool enlargeAhead)
    {
        (_window, _enlargeAhead) = (window, enlargeAhead);
        ReadyInQuietFrame();
        DrawCameraTargets();
        var (multisample, cover) = Record();
        if (cover < 0)
            RefreshTextures(_world);
        RefreshTextures(_overlays, Math.Max(cover, 0));
        if (AntiAliasing == AntiAliasing.Multisample)
            Play(_world, _multisampled, DrawList.ScreenScale);
        else if (cover >= 0)
        {
            _unfiltered.Bind((int)_world.Size.X, (int)_world.Size.Y);
            BindFinal(window);
        }
        else
        {
            Play(_world, _unfiltered, DrawList.ScreenScale);
            if (multisample)
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
            else
                BindFinal(window);
            FilterEdges();
        }
        var origin = multisample || window is not { } box ? default : new Vector2Int(box.X, box.Y);
        _player.Play(_overlays, DrawList.ScreenScale, origin, Math.Max(cover, 0));
        if (multisample && window is { } into)
            _multisampled.CopyTo(0, into.X, into.Y);
        else if (multisample)
            _multisampled.CopyTo(_frame);

        if (++_frameCount % FramesBetweenSweeps == 0)
        {
            _textures.Sweep();
            _meshes.Sweep();
        }
    }

    /// <summary>
    /// Does for a frame that is not drawn what its drawing would have asked of the processor alone: the pictures that
    /// it shows are painted at the sizes that it asks for, so that the next frame drawn only puts them on the device.
    /// </summary>
    internal void PaintOnly()
    {
        var (_, cover) = Record();
        if (cover < 0)
            PrepareStale(_world);
        PrepareStale(_overlays, Math.Max(cover, 0));
    }

    /// <summary>
    /// Records the stage, and says whether the frame goes through the multisampled picture and which overlay is an
    /// opaque cover over the whole screen.
    /// </summary>
    /// <remarks>
    /// The filter would blur text, so it never sees overlays, and a model in a menu would stay jagged: that needs the
    /// multisampled picture. Drawing the world there too made every frame behind such a menu three times dearer on a
    /// software renderer, so the world is filtered into it instead.
    /// <para>
    /// The cover, such as the title screen's backdrop, hides the world and the overlays before it: -1 where there is
    /// none, or where the frame is multisampled. Drawing them took the title screen's frames from 7.1 to 8.3 ms
    /// (medians), and painting and putting on the device the pictures of the main screen, which the title screen still
    /// hides in the main screen's first frame, took that frame from 10.5 to 21.5 ms. They are painted once they show.
    /// </para>
    /// </remarks>
    private (bool Multisample, int Cover) Record()
    {
        Stage.Current.RecordWorld(_world);
        Stage.Current.RecordOverlays(_overlays);
        var multisample = AntiAliasing == AntiAliasing.Multisample || _overlays.HasMeshes;
        return (multisample, multisample ? -1 : _overlays.LastOpaqueCover());
    }

    /// <summary>The last frame that <see cref="Draw()"/> drew, as a PNG file's bytes.</summary>
    public byte[] EncodePng()
    {
        var bytes = _frame.Read();
        using var bitmap = new SKBitmap(_frame.Width, _frame.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var stride = _frame.Width * 4;
        for (var row = 0; row < _frame.Height; row++)
            bytes.AsSpan(row * stride, stride).CopyTo(bitmap.GetPixelSpan()[((_frame.Height - 1 - row) * stride)..]);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Copies the last frame drawn off screen to the window, between dark bars if it doesn't fill it.</summary>
    internal void CopyToWindow(Letterbox box)
    {
        ClearWindow();
        _frame.CopyTo(0, box.X, box.Y);
    }

    internal void ClearWindow()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ClearColor(0.1f, 0.07f, 0.15f, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Takes one step, in a frame that the game calls quiet, towards what a menu's first opening would otherwise meet
    /// all in one frame: each picture that the game has asked to have ready, and the multisampled picture of a menu that
    /// shows a model. On a software renderer the board is drawn at one sample, and the first such menu met that
    /// picture's storage, the renderer's first drawings at four samples and its resolve together: 95 ms of the 150 that
    /// the gear draw's first opening took. A step comes before the frame's own drawing, which covers whatever it left in the picture;
    /// each drawing starts with one, and a host that leaves a frame undrawn may take that frame's step alone.
    /// </summary>
    public void ReadyInQuietFrame()
    {
        var stage = Stage.Current;
        if (stage.IsQuiet && _unfiltered.Width > 0)
        {
            if (AntiAliasing == AntiAliasing.EdgeFilter && _multisamplingSteps < MultisamplingSteps)
                ReadyMultisampling(_multisamplingSteps++);
            else if (stage.HasPreloads || _allWarmed)
                ReadyNextPreload(stage);
            else
                WarmNextState();
        }
        stage.HostIsReady =
            (AntiAliasing == AntiAliasing.Multisample || (_multisamplingSteps == MultisamplingSteps && _allWarmed))
            && !stage.HasPreloads;
    }

    private void ReadyMultisampling(int step)
    {
        switch (step)
        {
            case 0:
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
                break;
            case 1:
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
                FilterEdges();
                break;
            case 2:
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
                _player.Play(_overlays, DrawList.ScreenScale);
                break;
            case 3:
                // The world's figures use the materials that a menu's models do.
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
                _player.Play(_world, DrawList.ScreenScale);
                break;
            case 4:
                _multisampled.CopyTo(_frame);
                break;
            default:
                // The window's picture has a format of its own, so copying into it readies a copy of its own too.
                if (_window is { } box)
                    _multisampled.CopyTo(0, box.X, box.Y);
                break;
        }
    }

    /// <summary>
    /// Has the device ready one drawing state that a menu may use and the board does not: each way of shading a
    /// picture, in the frame and in the multisampled picture that a menu with a model is drawn into, and the board's
    /// models faded, as a menu fades them in. A software renderer compiles its code for a state at the first drawing
    /// with it, 35 to 95 ms each, which made up most of a menu's first opening on a machine with no shader cache yet.
    /// One state a frame, since one compile is already as long as a few frames; the drawing is a pixel in the corner,
    /// which the frame's own drawing covers.
    /// </summary>
    private void WarmNextState()
    {
        if (_warmed == 0)
            RecordWarmups();
        var shapes = _warmups.Commands.Length;
        if (_warmed < 2 * shapes)
        {
            if (_warmed % 2 == 0)
                BindFinal(_window);
            else
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
            ref readonly var command = ref _warmups.Commands[_warmed / 2];
            _player.PlayOne(_warmups, command, _warmups.Views[command.View], DrawList.ScreenScale);
        }
        else
        {
            if (_warmed == 2 * shapes)
                FindFadedModels();
            var faded = _warmed - 2 * shapes;
            if (faded < _fadedModels.Count)
            {
                _multisampled.Bind(_unfiltered.Width, _unfiltered.Height);
                var (command, view) = _fadedModels[faded];
                _player.PlayOne(_warmups, command, view, DrawList.ScreenScale);
            }
            _allWarmed = faded + 1 >= _fadedModels.Count;
        }
        _warmed++;
    }

    /// <summary>
    /// A rectangle for each way of shading a picture. The renderer's code for a picture differs with whether its sides
    /// are powers of two, so there is one of each; a glyph sheet is one.
    /// </summary>
    private void RecordWarmups()
    {
        const int Size = 16;
        Texture[] pictures =
        [
            new(Size, Size, TextureFormat.PremultipliedRgba) { Mipmaps = true },
            new(Size + 1, Size + 1, TextureFormat.PremultipliedRgba) { Mipmaps = true },
        ];
        var glyphs = new Texture(Size, Size, TextureFormat.Alpha);
        Array.ForEach(pictures, Refresh);
        Refresh(glyphs);
        _warmups.Begin(Size, Size);
        _warmups.PushClip(new Rect(0, 0, 1, 1));
        foreach (var mode in Enum.GetValues<ShadeMode>())
        {
            foreach (var texture in mode == ShadeMode.Text ? [glyphs] : pictures)
            {
                var paint = new Paint(texture, mode);
                _warmups.AddRect(new Rect(0, 0, Size, Size), new Rect(0, 0, 1, 1), new Color32(255, 255, 255), paint);
            }
        }
    }

    /// <summary>One model of each kind of material that the board shows whole, with its tint half faded.</summary>
    private void FindFadedModels()
    {
        var corner = new Vector4(0, 0, 1, 1);
        foreach (ref readonly var command in _world.Commands)
        {
            if (command.Kind != DrawKind.Mesh || command.Material!.IsBlended || command.Tint.A < 1)
                continue;
            var features = DrawListPlayer.MeshFeatures(command);
            if (_fadedModels.Exists(known => DrawListPlayer.MeshFeatures(known.Command) == features))
                continue;
            var faded = command with { Clip = corner, Tint = command.Tint.WithAlpha(0.5f) };
            _fadedModels.Add((faded, _world.Views[command.View]));
        }
    }

    /// <summary>
    /// Puts asked-for pictures on the device, at least one and then more while the frame's share lasts; those that are
    /// there already cost nothing.
    /// </summary>
    private void ReadyNextPreload(Stage stage)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < PreloadShare && stage.TryTakePreload(out var texture))
        {
            if (_textures[texture].Version != texture.Version)
                Refresh(texture);
        }
    }

    private void DrawCameraTargets()
    {
        foreach (var camera in Stage.Current.Cameras)
        {
            if (camera.Target is not { } target)
                continue;
            _world.Begin(target.Width, target.Height);
            Stage.Current.RecordCamera(camera, _world);
            DrawInto(target, _world, DrawList.ScreenScale);
        }
    }

    private void RefreshTextures(DrawList list, int from = 0)
    {
        PrepareStale(list, from);
        foreach (ref readonly var command in list.Commands[from..])
        {
            if (
                command.Texture is { } texture
                && _textures[texture].Version != texture.Version
                && !IsEnlarging(texture)
            )
                Refresh(texture);
        }
    }

    /// <summary>
    /// Whether a picture that is on the device and asked for larger is being painted larger on a worker, which this
    /// starts; meanwhile the smaller one is drawn. A springing entrance grows its pictures as it overshoots, and the
    /// world-start greeting's rays and glow, painted again at twice their size on the main thread, lengthened its last
    /// frames by 15 to 25 ms each. A painting that was not kept, as when it failed, is done here as before. Only in a
    /// window's frames, which the next one replaces within a few hundredths of a second.
    /// </summary>
    private bool IsEnlarging(Texture texture)
    {
        if (!_enlargeAhead || texture is not SvgTexture picture || _textures[texture].Version < 0)
            return false;
        if (picture.IsPrepared)
        {
            _enlarging.Remove(picture);
            return false;
        }
        if (_enlarging.TryGetValue(picture, out var painting))
        {
            if (!painting.IsCompleted)
                return true;
            _enlarging.Remove(picture);
            return false;
        }
        _enlarging[picture] = picture.PaintAhead();
        return true;
    }

    private void Refresh(Texture texture)
    {
        if (texture is PortraitTexture portrait)
        {
            var model = new DrawList();
            portrait.Record(model);
            DrawInto(portrait, model, portrait.Height / portrait.Size.Y);
        }
        else
            _textures[texture].Upload(texture);
    }

    /// <summary>
    /// Paints the pictures that a menu shows for the first time side by side. One at a time, their rasterising made up
    /// most of the hitch when a menu of twenty icons first opened. Those asked for larger go apart: see
    /// <see cref="IsEnlarging"/>.
    /// </summary>
    private void PrepareStale(DrawList list, int from = 0)
    {
        _stale.Clear();
        foreach (ref readonly var command in list.Commands[from..])
        {
            if (
                command.Texture is SvgTexture texture
                && !texture.IsPrepared
                && !_textures.Holds(texture)
                && !_stale.Contains(texture)
            )
                _stale.Add(texture);
        }
        if (_stale.Count < 2)
            return;

        Parallel.ForEach(_stale, static texture => texture.PrepareOffThread());
    }

    private void DrawInto(Texture target, DrawList list, float pixelsPerUnit)
    {
        var texture = _textures[target];
        if (texture.Version != target.Version)
            texture.Allocate(target);
        RefreshTextures(list);
        Play(list, _offScreen, pixelsPerUnit);
        _offScreen.CopyTo(texture);
        if (target.Mipmaps)
            texture.RefreshMipmaps(target);
    }

    private void Play(DrawList list, Surface surface, float pixelsPerUnit)
    {
        surface.Bind((int)list.Size.X, (int)list.Size.Y);
        _gl.ClearColor(0, 0, 0, surface == _offScreen ? 0 : 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _player.Play(list, pixelsPerUnit);
    }

    private void BindFinal(Letterbox? window)
    {
        if (window is not { } box)
        {
            _frame.Bind(_unfiltered.Width, _unfiltered.Height);
            return;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(box.X, box.Y, (uint)box.Width, (uint)box.Height);
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void FilterEdges()
    {
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _edgeFilter.Use(ShaderFeatures.None);
        _unfiltered.Color.Bind();
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
