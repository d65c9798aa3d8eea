namespace Vantor.Velmora.Content;

/// <summary>
/// Moves thrown dice onto open ground: beside a corner tile they would land on the track itself, and where a figure or
/// the land's scenery stands they came to rest inside it, through a bee's face or a mushroom's cap.
/// </summary>
public sealed class DiceLanding : Component
{
    private const float LeastDepth = 1.9f;

    // Still off the squares, over their inner edge.
    private const float ShallowDepth = 1.2f;

    // From a die's middle past its side, as it rests turned.
    private const float Reach = 0.5f;

    private readonly List<Rect> _figures = [];
    private readonly List<Rect> _scenery = [];
    private readonly List<SlotRenderer> _parts = [];
    private readonly List<Dice> _dice = [];
    private readonly List<Vector2> _rests = [];
    private bool _justThrown;

    // The board places the dice only after it has shown them.
    protected override void OnActivate() => _justThrown = true;

    protected override void LateTick()
    {
        if (_justThrown && Scene.Find<IslandGround>() is { } ground)
        {
            Take();
            Transform.Position = Land(ground, Transform.Position);
        }
        _justThrown = false;
    }

    // Open ground off the track, or else nearer it; where the land is crowded, clear of the figures before the
    // scenery.
    private Vector3 Land(IslandGround ground, Vector3 thrown)
    {
        foreach (float depth in (float[])[LeastDepth, ShallowDepth])
        {
            var open = ground.NearestInland(thrown, depth, Open);
            if (Open(open.XZ))
                return open;
        }
        return ground.NearestInland(thrown, LeastDepth, OffFigures);
    }

    private bool Open(Vector2 spot) => OffFigures(spot) && Off(_scenery, spot);

    private bool OffFigures(Vector2 spot) => Off(_figures, spot);

    private bool Off(List<Rect> taken, Vector2 spot)
    {
        foreach (var rest in _rests)
        {
            foreach (var rect in taken)
            {
                if (rect.Contains(spot + rest))
                    return false;
            }
        }
        return true;
    }

    // Where each die comes to rest from the pair's place, and what the figures and the standing scenery take of the
    // ground, grown by a die's reach.
    private void Take()
    {
        _rests.Clear();
        _dice.Clear();
        foreach (var die in FindAllInChildren(results: _dice))
            _rests.Add((die.Transform.Position - Transform.Position).XZ);
        _figures.Clear();
        _scenery.Clear();
        foreach (var figure in Scene.FindAll<VelmoraCharacter>())
        {
            if (figure.SceneObject.ActiveInHierarchy && figure.FindInParents<Canvas>() is null)
                TakeUnder(figure.Transform, _figures);
        }
        foreach (var scenery in Scene.FindAll<StandingScenery>())
        {
            foreach (var piece in scenery.pieces)
                TakeUnder(piece, _scenery);
        }
    }

    private void TakeUnder(Transform standing, List<Rect> taken)
    {
        _parts.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in standing.FindAllInChildren(results: _parts))
        {
            if (!part.IsActiveAndEnabled || part.Bounds.Size == Vector3.Zero)
                continue;
            (min, max) = (Vector2.Min(min, part.Bounds.Min.XZ), Vector2.Max(max, part.Bounds.Max.XZ));
        }
        if (min.X <= max.X)
            taken.Add(Rect.FromMinMax(min - new Vector2(Reach), max + new Vector2(Reach)));
    }
}
