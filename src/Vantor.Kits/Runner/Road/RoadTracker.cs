using System.Collections;
using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>
/// A cursor that walks a built road piece by piece, holding the current piece's centre line in world coordinates.
/// Copies share that line: a copy that moves to another piece rewrites what the others read, so whoever keeps a
/// tracker for long makes their own.
/// </summary>
public struct RoadTracker : IEnumerator<Pose>
{
    public RoadGeneratorComponent.Data? roadGenerator;
    private int _currentItem;
    private BezierPath3D? _bezierPath;
    private BezierPath3D.SegmentEnumerator _enumerator;

    /// <summary>The longest step that the derivative is trusted for.</summary>
    private const float LinearStep = 0.05f;

    public RoadTracker(RoadGeneratorComponent.Data roadGenerator)
    {
        this.roadGenerator = roadGenerator;
        _bezierPath = new BezierPath3D { normalAlgorithm = BezierPath3D.NormalAlgorithmType.TangentAlgorithm };
        _bezierPath.Points.Add(default);
        _bezierPath.Points.Add(default);
        _currentItem = -1;
        _enumerator = new BezierPath3D.SegmentEnumerator(_bezierPath, 0);
        SwitchToNextItem();
    }

    public RoadTracker(RoadGeneratorComponent.Data roadGenerator, int pieceIndex, float piecePercentage)
        : this(roadGenerator) => SetLocation(pieceIndex, piecePercentage);

    public readonly bool IsValid => roadGenerator is not null;

    public readonly int CurrentItemIndex => _currentItem;

    /// <summary>The point on the road, facing along it, with the road's normal as up.</summary>
    public readonly Pose Current =>
        new(_enumerator.CurrentPoint, Quaternion.LookRotation(_enumerator.CurrentDirection, _enumerator.CurrentNormal));

    readonly object IEnumerator.Current => Current;

    public readonly Vector3 CurrentPosition => _enumerator.CurrentPoint;

    public readonly Vector3 CurrentDerivative => _enumerator.CurrentDerivative;

    public readonly Vector3 CurrentSecondDerivative => _enumerator.CurrentSecondDerivative;

    /// <summary>How far along the current piece, from 0 to 1, counting each segment as the same share.</summary>
    public readonly float CurrentPercentage
    {
        get
        {
            var place = _enumerator.Current;
            return (place.progress + place.index) / (_bezierPath!.Points.Count - 1);
        }
    }

    /// <summary>How far along the whole road, counting every piece as the same share.</summary>
    public readonly float AproximateProgress => (CurrentPercentage + _currentItem) / roadGenerator!.items.Length;

    /// <summary>Stands on a piece at a percentage. The next move only arms the cursor and moves nothing.</summary>
    public void SetLocation(int pieceIndex, float piecePercentage)
    {
        JumpToItem(pieceIndex);
        var segments = _bezierPath!.Points.Count - 1;
        var t = segments * piecePercentage;
        var index = (int)MathF.Floor(t);
        var progress = t - index;
        // The far end of the last segment rather than the start of one past it, whose direction would point back.
        if (index >= segments)
            (index, progress) = (segments - 1, 1);
        _enumerator = _bezierPath.GetEnumerator(0, index, progress);
    }

    /// <summary>Stands on a spot of a road, binding to that road first when it is another one.</summary>
    public void Update(RoadGeneratorComponent.Data generator, int pieceIndex, float piecePercentage)
    {
        if (_bezierPath is null)
            this = new RoadTracker(generator);
        else if (generator != roadGenerator)
        {
            roadGenerator = generator;
            _currentItem = -1;
        }
        SetLocation(pieceIndex, piecePercentage);
    }

    /// <summary>Takes a piece's centre line and stands, armed, at its start.</summary>
    public void JumpToItem(int index)
    {
        if (index == _currentItem)
            return;
        _currentItem = index;
        var road = roadGenerator!;
        var item = road.items[index];
        var reference = road.templateReferences[item.id];
        if (item.instance is RoadGeneratorComponent.IRoadPiece piece)
            piece.UpdateBezier(_bezierPath!, 0, 1);
        else
        {
            var copy = item.instance!.Transform;
            var placed = new Pose(copy.Position, copy.Rotation);
            var scale = reference.res!.Transform.LocalScale;
            RoadGeneratorComponent.UpdateBezier(
                _bezierPath!,
                TransformPose(reference.StartPose, placed, scale),
                TransformPose(reference.EndPose, placed, scale),
                road.defaultCubicness
            );
        }
        _enumerator = _bezierPath!.GetEnumerator(0);
        _enumerator.MoveForward(0);
    }

    public bool SwitchToNextItem()
    {
        if (_currentItem + 1 == roadGenerator!.items.Length)
            return false;
        JumpToItem(_currentItem + 1);
        return true;
    }

    public bool SwitchToPreviousItem()
    {
        if (_currentItem <= 0)
            return false;
        JumpToItem(_currentItem - 1);
        return true;
    }

    public bool MoveNext() => MoveForward(1);

    /// <summary>Moves on by a length, crossing into the next pieces; false at the road's end.</summary>
    public bool MoveForward(float amount)
    {
        while (true)
        {
            if (_enumerator.MoveForward(amount))
                return true;
            amount = _enumerator.Leftover;
            if (!SwitchToNextItem())
                return false;
        }
    }

    /// <summary>Moves on by progress; what is left at a piece's end carries on in the next piece's progress.</summary>
    public bool MoveForwardByPercent(float amount)
    {
        while (true)
        {
            if (_enumerator.MoveForwardByPercent(amount))
                return true;
            amount = _enumerator.Leftover;
            if (!SwitchToNextItem())
                return false;
        }
    }

    /// <summary>
    /// A move by length through the derivative; runners make one a frame. Longer moves go in steps of
    /// <see cref="LinearStep"/>, so that a path walked at 30 frames a second ends where one walked at 120 does.
    /// </summary>
    public bool MoveForwardSmallAmount(float amount) => MoveInSteps(amount, forward: true);

    /// <summary>A short move back; entering the previous piece starts just short of its end.</summary>
    public bool MoveBackwardSmallAmount(float amount) => MoveInSteps(amount, forward: false);

    private bool MoveInSteps(float amount, bool forward)
    {
        var before = _enumerator.Current;
        if (!MoveStep(MathF.Min(amount, LinearStep), forward))
            return false;
        var after = _enumerator.Current;
        // A first move only arms the cursor; the rest of that move is not made either.
        if (amount > 0 && before.index == after.index && before.progress == after.progress)
            return true;
        for (amount -= LinearStep; amount > 0; amount -= LinearStep)
        {
            if (!MoveStep(MathF.Min(amount, LinearStep), forward))
                return false;
        }
        return true;
    }

    private bool MoveStep(float amount, bool forward)
    {
        if (forward)
        {
            while (!_enumerator.MoveBezierBySmallAmount(amount))
            {
                amount = _enumerator.Leftover;
                if (!SwitchToNextItem())
                    return false;
            }
            return true;
        }
        while (!_enumerator.MoveBezierBySmallAmount(-amount))
        {
            if (_currentItem <= 0)
                return false;
            amount = _enumerator.Leftover;
            JumpToItem(_currentItem - 1);
            _enumerator.SetCurrentProgress(_bezierPath!.Points.Count - 2, 0.99f);
        }
        return true;
    }

    public readonly void Reset() { }

    public void Dispose() => _enumerator.Dispose();

    /// <summary>The pose with its position scaled per axis, then placed in the parent's frame.</summary>
    public static Pose TransformPose(Pose pose, Pose parentPose, Vector3 parentScl) =>
        new Pose(pose.Position * parentScl, pose.Rotation).GetTransformedBy(parentPose);
}
