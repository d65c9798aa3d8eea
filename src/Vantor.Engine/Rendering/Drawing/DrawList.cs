using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A picture as a list of steps for the host. Things appear in the order they are added.</summary>
public sealed partial class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Viewpoint> _views = [];
    private readonly List<LightData> _lights = [];
    private readonly Stack<Vector4> _outerClips = [];
    private Matrix4x4 _viewProjection;
    private Vector4 _clip;
    private bool _depthTest;
    private bool _depthIsStale;

    /// <summary>Takes the positions of whatever is added next to world space.</summary>
    public Matrix4x4 Transform { get; set; }

    /// <summary>Multiplies the alpha of whatever is added next.</summary>
    public float Opacity { get; set; }

    public Viewpoint View => _views[^1];

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 Size { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<Viewpoint> Views => CollectionsMarshal.AsSpan(_views);

    /// <summary>The scene's lights that shine on what is added next; a mesh sees up to 32 of them.</summary>
    public ReadOnlySpan<LightData> Lights => CollectionsMarshal.AsSpan(_lights);

    public bool HasMeshes => _commands.Exists(static command => command.Kind == DrawKind.Mesh);

    /// <summary>Pixels for each interface unit.</summary>
    public static float ScreenScale => Screen.Height / (float)Screen.ReferenceSize.Y;

    private bool IsHidden => Opacity <= 0 || _clip.Z <= _clip.X || _clip.W <= _clip.Y;

    /// <summary>Empties the list for a picture of this size.</summary>
    public void Begin(int width, int height)
    {
        Size = new Vector2(width, height);
        _commands.Clear();
        _views.Clear();
        _lights.Clear();
        _vertices.Clear();
        _indices.Clear();
        SetView(Viewpoint.Pixels(width, height));
    }

    /// <summary>Starts a layer that covers all before it, with no clipping, transform or fading.</summary>
    public void SetView(in Viewpoint view)
    {
        if (_views.Count == 0 || _views[^1] != view)
            _views.Add(view);
        _viewProjection = view.ViewProjection;
        _outerClips.Clear();
        _clip = new Vector4(0, 0, Size.X, Size.Y);
        Transform = Matrix4x4.Identity;
        Opacity = 1;
        _depthTest = false;
        _depthIsStale = true;
    }

    /// <summary>Confines drawing to a rectangle under the current transform, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        var toClip = Transform * _viewProjection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(rect.X + rect.Width * (corner & 1), rect.Y + rect.Height * (corner >> 1), 0);
            var pixel = Vector2.Round(ToPixels(local, toClip));
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        _outerClips.Push(_clip);
        _clip = new Vector4(
            MathF.Max(_clip.X, min.X),
            MathF.Max(_clip.Y, min.Y),
            MathF.Min(_clip.Z, max.X),
            MathF.Min(_clip.W, max.Y)
        );
    }

    public void PopClip() => _clip = _outerClips.Pop();

    /// <summary>
    /// Draws a model, sprite or effect over what came before. Renderers with no flat graphic between them share
    /// depth, so the parts of one model hide each other properly.
    /// </summary>
    public void Draw(Renderer renderer)
    {
        var (outerTransform, outerDepthTest) = (Transform, _depthTest);
        // A sprite that follows a flat graphic has nothing to be hidden by, and a clear is dear.
        _depthTest |= !_depthIsStale || renderer is SlotRenderer;
        Transform = Matrix4x4.Identity;
        renderer.Draw(this);
        (Transform, _depthTest) = (outerTransform, outerDepthTest);
    }

    /// <summary>Lights the meshes added from now on with these.</summary>
    public void ShineLights(IReadOnlyList<Light> lights)
    {
        _lights.Clear();
        for (var i = 0; i < lights.Count; i++)
            _lights.Add(lights[i].Data);
    }

    /// <summary>Adds one material slot of a mesh under the current transform, with a block's values over the material's.</summary>
    public void AddMesh(Mesh mesh, int slot, Material material, Color tint, Color emission, PropertyBlock? block = null)
    {
        var part = mesh.Part(slot);
        if (IsHidden || part.Count == 0)
            return;
        RefreshDepth();
        var look = block?.Over(SurfaceLook.Of(material)) ?? SurfaceLook.Of(material);
        var lights = material.Lit ? LightsReaching(mesh.Bounds.Transformed(Transform)) : 0;
        tint *= look.Tint;
        if (look.Texture is ScalableTexture scalable)
            scalable.Demand(2 * ScreenScale, ScreenScale);
        _commands.Add(
            NewCommand(DrawKind.Mesh) with
            {
                Start = part.Start,
                Count = part.Count,
                Texture = look.Texture,
                Mesh = mesh,
                Material = material,
                Transform = Transform,
                Tint = tint.WithAlpha(tint.A * Opacity),
                Emission = emission + look.Emission,
                UvTransform = new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y),
                Progress = look.Progress,
                Lights = lights,
                LightsByPixel = lights != 0 && AnyByPixel(lights),
            }
        );
    }

    private bool AnyByPixel(uint lights)
    {
        for (var i = 0; i < Math.Min(_lights.Count, 32); i++)
        {
            if ((lights & (1u << i)) != 0 && _lights[i].ByPixel)
                return true;
        }
        return false;
    }

    private uint LightsReaching(in Bounds bounds)
    {
        uint reaching = 0;
        for (var i = 0; i < Math.Min(_lights.Count, 32); i++)
        {
            if (_lights[i].Reaches(bounds))
                reaching |= 1u << i;
        }
        return reaching;
    }

    /// <summary>
    /// The most pixels that one unit of something within these bounds spans, under the current transform. Where it
    /// reaches behind the eye, there is no limit.
    /// </summary>
    public float PixelsPerUnit(in Bounds bounds)
    {
        var transform = Transform;
        var stretch = MathF.Sqrt(
            MathF.Max(
                transform.X.AsVector3().LengthSquared(),
                MathF.Max(transform.Y.AsVector3().LengthSquared(), transform.Z.AsVector3().LengthSquared())
            )
        );
        var projection = View.Projection;
        var reach = stretch * bounds.Size.Length() / 2;
        var nearest =
            Vector4.Transform(Vector3.Transform(bounds.Center, transform), _viewProjection).W
            - reach * MathF.Abs(projection.M34);
        if (nearest <= 0)
            return float.PositiveInfinity;
        var across = MathF.Max(Size.X * MathF.Abs(projection.M11), Size.Y * MathF.Abs(projection.M22)) / 2;
        return stretch * across / nearest;
    }

    internal void DrawInWorld(Renderer renderer)
    {
        EnterWorld();
        renderer.Draw(this);
    }

    internal void DrawInWorld(IOverlay overlay)
    {
        EnterWorld();
        overlay.Draw(this);
    }

    internal void DrawInWorld(ImmediateDraw draw)
    {
        EnterWorld();
        draw.Draw(this);
    }

    private void EnterWorld()
    {
        Transform = Matrix4x4.Identity;
        Opacity = 1;
        _depthTest = true;
        RefreshDepth();
    }

    private void RefreshDepth()
    {
        if (_depthIsStale)
            _commands.Add(NewCommand(DrawKind.ClearDepth) with { Clip = new Vector4(0, 0, Size.X, Size.Y) });
        _depthIsStale = false;
    }

    private DrawCommand NewCommand(DrawKind kind) =>
        new()
        {
            Kind = kind,
            View = _views.Count - 1,
            Clip = _clip,
            DepthTest = _depthTest,
        };

    private Vector2 ToPixels(Vector3 point, in Matrix4x4 toClip)
    {
        var projected = Vector4.Transform(point, toClip);
        return (projected.AsVector2() / projected.W + Vector2.One) / 2 * Size;
    }
}
