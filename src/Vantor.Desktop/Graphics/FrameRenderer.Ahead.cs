using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

public sealed partial class FrameRenderer
{
    private const int AheadSize = 16;

    private readonly DrawList _ahead = new();
    private readonly List<(DrawCommand Command, Target Into)> _aheadSteps = [];
    private Vector2Int _aheadSize;
    private float _aheadScale;
    private int _aheadDrawn;
    private volatile bool _stopAhead;

    private enum Target
    {
        World,
        Filter,
        Frame,
    }

    /// <summary>
    /// Records, on the main thread, a drawing in each state that the first frames of a start use, in the order that
    /// they first need them: the title screen's shapes, pictures and text, then the board's figures and the main
    /// screen's greyed icons, then pictures in the world. See <see cref="DrawAhead"/>.
    /// </summary>
    internal void RecordAhead()
    {
        // The screen belongs to the run, which only the main thread may read.
        (_aheadSize, _aheadScale) = (new Vector2Int(Screen.Width, Screen.Height), DrawList.ScreenScale);
        // Most pictures have a side that is no power of two, for which the renderer compiles code of its own.
        Texture uneven = new(AheadSize + 1, AheadSize + 1, TextureFormat.PremultipliedRgba) { Mipmaps = true };
        var glyphs = new Texture(AheadSize, AheadSize, TextureFormat.Alpha);
        _ahead.Begin(AheadSize, AheadSize);
        _ahead.PushClip(new Rect(0, 0, 1, 1));
        AddShapes(Target.World, null, ShadeMode.Plain);
        _aheadSteps.Add((default, Target.Filter));
        AddShapes(Target.Frame, null, ShadeMode.Plain);
        AddShapes(Target.Frame, uneven, ShadeMode.Plain);
        AddShapes(Target.Frame, glyphs, ShadeMode.Text);

        var triangle = new Mesh
        {
            Positions = [new(0, 0, 1), new(1, 0, 1), new(0, 1, 1)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Indices = [0, 1, 2],
        };
        AddMesh(triangle, new Material { Gloss = 0.5f });
        AddMesh(triangle, new Material());
        AddMesh(triangle, new Material { Lit = false });
        AddMesh(triangle, new Material { Lit = false, Transparent = true });

        AddShapes(Target.Frame, uneven, ShadeMode.Grey);
        AddShapes(Target.World, uneven, ShadeMode.Plain, depthTest: true);
    }

    /// <summary>
    /// Draws what <see cref="RecordAhead"/> recorded, a pixel each, on a thread that holds the GL context while the
    /// main thread has no use for it, until <see cref="StopAhead"/> asks it to let go; the next call goes on from
    /// there. A software renderer compiles its code for a state at the first drawing in it, 35 to 100 ms each where it
    /// has no shader cache, and the first frames met ten such states on the main thread. The picture that the world is
    /// drawn into is made at the screen's size, as the first frame would make it; each frame covers the whole window,
    /// so these pixels never show.
    /// </summary>
    /// <returns>Whether every state has been drawn.</returns>
    internal bool DrawAhead(Letterbox? window)
    {
        while (_aheadDrawn < _aheadSteps.Count && !_stopAhead)
        {
            var (command, into) = _aheadSteps[_aheadDrawn++];
            // Once a frame has made the picture, it keeps the size that the frames give it.
            if (_unfiltered.Width > 0)
                _unfiltered.Bind(_unfiltered.Width, _unfiltered.Height);
            else
                _unfiltered.Bind(_aheadSize.X, _aheadSize.Y);
            if (into != Target.World)
                BindFinal(window);
            if (into == Target.Filter)
            {
                FilterEdges();
                continue;
            }
            if (command.Texture is { } texture && _textures[texture].Version != texture.Version)
                Refresh(texture);
            _player.PlayOne(_ahead, command, _ahead.Views[command.View], _aheadScale);
        }
        return _aheadDrawn == _aheadSteps.Count;
    }

    /// <summary>Lets <see cref="DrawAhead"/> go on when it is next called.</summary>
    internal void ResumeAhead() => _stopAhead = false;

    /// <summary>Asks the thread in <see cref="DrawAhead"/> to stop after the drawing it is in.</summary>
    internal void StopAhead() => _stopAhead = true;

    private void AddShapes(Target into, Texture? texture, ShadeMode mode, bool depthTest = false)
    {
        _ahead.AddRect(
            new Rect(0, 0, AheadSize, AheadSize),
            new Rect(0, 0, 1, 1),
            new Color32(255, 255, 255),
            new Paint(texture, mode)
        );
        var command = _ahead.Commands[^1] with { DepthTest = depthTest };
        _aheadSteps.Add((command, into));
    }

    private void AddMesh(Mesh mesh, Material material)
    {
        var command = new DrawCommand
        {
            Kind = DrawKind.Mesh,
            View = 0,
            Clip = new Vector4(0, 0, 1, 1),
            DepthTest = true,
            Start = 0,
            Count = mesh.Indices.Length,
            Mesh = mesh,
            Material = material,
            Transform = Matrix4x4.Identity,
            Tint = Color.White,
            Emission = Color.Black,
            UvTransform = new Vector4(1, 1, 0, 0),
            Progress = 1,
        };
        _aheadSteps.Add((command, Target.World));
    }
}
