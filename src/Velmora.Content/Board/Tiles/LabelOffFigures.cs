namespace Vantor.Velmora.Content;

/// <summary>
/// Moves a square's number, a little down or up the screen, off the figures that stand where it would be drawn, an enemy
/// or a spirit on the square or beside it, as the camera sees them: low in front of the square, a walk's numbers lay
/// over the boss's feet and beard and over the devil's body. The hero walks through the numbers and is no such figure.
/// </summary>
public sealed class LabelOffFigures : Component
{
    // Looked for again this often while the number shows: figures step aside and fall as the walk goes on.
    private const float LookSeconds = 0.5f;

    // Half the drawn number's height and width, with its outline and a little room.
    private const float HalfHeight = 0.4f;
    private const float HalfWidth = 0.4f;

    // Where it may stand, up the screen in world units from its own place, the nearer first: down in front of the
    // square clears the feet of what stands on it, and up the heads of what stands in front. Further off, it would
    // name another square.
    private static readonly float[] Offsets = [0, -0.4f, 0.4f, -0.8f, 0.8f, -1.2f];

    private readonly List<StandingFigure> _standing = [];
    private readonly List<List<SlotRenderer>> _figures = [];
    private readonly List<Rect> _seen = [];
    private Vector3 _home;
    private float _offset;
    private float _untilLooked;

    protected override void OnCreate() => _home = Transform.LocalPosition;

    protected override void OnActivate() => (_untilLooked, _offset) = (0, 0);

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } parent)
            return;
        if ((_untilLooked -= Clock.Delta) <= 0)
        {
            _untilLooked = LookSeconds;
            LookForFigures();
        }

        var view = camera.Transform.Rotation;
        _seen.Clear();
        foreach (var parts in _figures)
        {
            if (FigureRoom.Seen(parts, view) is { } seen)
                _seen.Add(seen);
        }
        var home = parent.TransformPoint(_home);
        var at = FigureRoom.Shift(home, view);
        // Where it stands is kept while that is clear, so that it does not hop with every bob of an idle figure; else
        // the nearest of its places that lies on no figure, or the one that lies on least of them.
        if (Covered(at, _offset) > 0)
        {
            float least = float.MaxValue;
            foreach (float offset in Offsets)
            {
                float covered = Covered(at, offset);
                if (covered < least)
                    (_offset, least) = (offset, covered);
                if (covered == 0)
                    break;
            }
        }
        Transform.Position = home + view * Vector3.Up * _offset;
    }

    private float Covered(Vector2 at, float offset) =>
        FigureRoom.Covered(
            Rect.FromMinMax(
                at + new Vector2(-HalfWidth, offset - HalfHeight),
                at + new Vector2(HalfWidth, offset + HalfHeight)
            ),
            _seen
        );

    private void LookForFigures()
    {
        _figures.Clear();
        var board = FindInParents<VelmoraMap>();
        foreach (var character in Scene.FindAll<VelmoraCharacter>())
        {
            if (character is not PlayerVelmoraCharacter && character.IsActiveAndEnabled)
                _figures.Add(character.FindAllInChildren<SlotRenderer>());
        }
        _standing.Clear();
        board?.FindAllInChildren(results: _standing);
        foreach (var figure in _standing)
        {
            // A square's own prop stands behind its number already; a spirit hovers up where the number is.
            if (figure.SceneObject.Get<Hover>() is not null)
                _figures.Add(figure.FindAllInChildren<SlotRenderer>());
        }
    }
}
