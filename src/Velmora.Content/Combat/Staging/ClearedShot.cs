namespace Vantor.Velmora.Content;

/// <summary>
/// Makes room in a close shot while its camera is on: the dice, the props of the squares around its subject, behind it,
/// under the counters and the health bars, over the stats bar at the bottom or cut by a side, and the land's standing scenery between
/// the camera and the subject, under the bars or drawn across a figure shrink away, and grow back when it goes off. Put it after whatever sets
/// the shot's pose as it comes on.
/// </summary>
public sealed class ClearedShot : Component
{
    private const float ClearSeconds = 0.2f;

    /// <summary>Down to the fighters' health bars, where a prop on a square behind them read as part of a bar.</summary>
    private const float BarsShare = 0.32f;

    /// <summary>Up from the bottom to over the hero's stats bar, where a flag's mast ran across it.</summary>
    private const float StatsShare = 0.3f;

    /// <summary>About the middle of a tile's prop, over the tile.</summary>
    private const float PropHeight = 0.8f;

    /// <summary>How much nearer the camera than the subject scenery must stand to count as in front of it.</summary>
    private const float InFront = 0.5f;

    /// <summary>The share of the screen's width, about its middle, that the subject's figures may take.</summary>
    private const float SubjectShare = 0.9f;

    // Scenery lower than this lies flat on the ground; a figure's part lower still is its shadow.
    private const float FlatScenery = 0.3f;
    private const float FlatShadow = 0.02f;

    /// <summary>What the shot is of; the squares' props within <see cref="radius"/> of it make room.</summary>
    public Transform subject = null!;

    public float radius;

    private readonly List<Transform> _cleared = [];

    protected override void OnActivate()
    {
        Scene.Find<DiceAnimation>()?.SceneObject.SetActive(false);
        var own = subject.FindInParents<VelmoraTile>();
        float subjectDepth = Seen(subject.Position).Z;
        foreach (var tile in Scene.Find<VelmoraMap>()?.tiles ?? [])
        {
            var prop = tile.meshPivot.Position + Vector3.Up * PropHeight;
            bool near = Vector3.Distance(tile.meshPivot.Position, subject.Position) < radius;
            // A prop further off but right behind a fighter reads as something the fighter wears.
            bool behind = Seen(prop).Z > subjectDepth && InMiddle(prop, SubjectShare);
            bool banded = InTopBand(prop, BarsShare) || InBottomBand(prop, StatsShare);
            if (tile != own && (near || behind || banded || CutBySide(tile.childrenTileMeshPivot)))
                _cleared.Add(tile.childrenTileMeshPivot.Parent!);
        }
        var figures = Figures();
        foreach (var scenery in Scene.FindAll<StandingScenery>())
        {
            foreach (var piece in scenery.pieces)
            {
                var bounds = piece.SceneObject.Require<MeshRenderer>().Bounds;
                // Under the bars, a wall reads as part of a bar; behind a figure, drawn across it, a tent's roof read
                // as a second hat on the hero for the whole fight. What lies flat, a pond, is only ground.
                if (
                    Seen(bounds.Center).Z < subjectDepth - InFront
                    || InTopBand(bounds.Center, BarsShare)
                    || (bounds.Size.Y >= FlatScenery && DrawnOver(bounds, figures))
                )
                    _cleared.Add(piece);
            }
        }
        Scale(0.001f);
    }

    protected override void OnDeactivate()
    {
        Scale(1);
        _cleared.Clear();
    }

    // Where the figures about the subject are drawn, as boxes on the screen from -1 to 1 each way: each where it is
    // going, as it may still be on its way to its place in the fight.
    private List<(Vector2 Min, Vector2 Max)> Figures()
    {
        var figures = new List<(Vector2, Vector2)>();
        foreach (var figure in Scene.FindAll<VelmoraCharacter>())
        {
            if (
                !figure.SceneObject.ActiveInHierarchy
                || Vector3.Distance(figure.BodyPosition, subject.Position) > radius
                || figure.FindInParents<Canvas>() is not null
            )
                continue;
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var part in figure.FindAllInChildren<SlotRenderer>())
            {
                var box = part.Bounds;
                if (box.Size.Y < FlatShadow || part.FindInParents<Canvas>() is not null)
                    continue;
                for (int corner = 0; corner < 8; corner++)
                {
                    var at = OnScreen(Corner(box, corner) + figure.StillToGo);
                    (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
                }
            }
            if (least.X <= most.X)
                figures.Add((least, most));
        }
        return figures;
    }

    private bool DrawnOver(Bounds box, List<(Vector2 Min, Vector2 Max)> figures)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var at = OnScreen(Corner(box, corner));
            (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
        }
        foreach (var (min, max) in figures)
        {
            if (least.X < max.X && most.X > min.X && least.Y < max.Y && most.Y > min.Y)
                return true;
        }
        return false;
    }

    private Vector2 OnScreen(Vector3 point) => new(Across(point), Height(point));

    private static Vector3 Corner(Bounds box, int corner) =>
        new(
            (corner & 1) == 0 ? box.Min.X : box.Max.X,
            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z
        );

    private Vector3 Seen(Vector3 point) => Transform.InverseTransformDirection(point - Transform.Position);

    /// <summary>Whether a point, seen from the shot, lies in this share of the screen's height from its top.</summary>
    private bool InTopBand(Vector3 point, float share) => Height(point) > 1 - (2 * share);

    /// <summary>Whether a point, seen from the shot, lies in this share of the screen's height from its bottom.</summary>
    private bool InBottomBand(Vector3 point, float share) => Height(point) < (2 * share) - 1;

    /// <summary>Where a point lies on the screen from its bottom, -1, to its top, 1; NaN behind the shot.</summary>
    private float Height(Vector3 point)
    {
        var seen = Seen(point);
        if (seen.Z <= 0)
            return float.NaN;
        float fieldOfView = Require<VirtualCamera>().FieldOfView;
        return seen.Y / (seen.Z * MathF.Tan(fieldOfView / 2 * MathX.Deg2Rad));
    }

    /// <summary>Whether what stands on a square is partly in the shot, partly past one of its sides.</summary>
    private bool CutBySide(Transform props)
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (var part in props.FindAllInChildren<SlotRenderer>())
        {
            var box = part.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                float across = Across(Corner(box, corner));
                (least, most) = (MathF.Min(least, across), MathF.Max(most, across));
            }
        }
        return least < most && ((least < -1 && most > -1) || (least < 1 && most > 1));
    }

    /// <summary>Where a point lies on the screen from its left, -1, to its right, 1; NaN behind the shot.</summary>
    private float Across(Vector3 point)
    {
        var seen = Seen(point);
        if (seen.Z <= 0)
            return float.NaN;
        float halfHeight = seen.Z * MathF.Tan(Require<VirtualCamera>().FieldOfView / 2 * MathX.Deg2Rad);
        return seen.X / (halfHeight * Screen.Width / Screen.Height);
    }

    /// <summary>Whether a point, seen from the shot, lies in this share of the screen's width about its middle.</summary>
    private bool InMiddle(Vector3 point, float share) => MathF.Abs(Across(point)) < share;

    private void Scale(float scale)
    {
        foreach (var props in _cleared.Where(props => props.IsAlive()))
            props.TweenScale(scale, ClearSeconds);
    }
}
