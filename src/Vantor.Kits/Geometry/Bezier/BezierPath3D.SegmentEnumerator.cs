using System.Collections;

namespace Vantor.Geometry;

public partial class BezierPath3D
{
    /// <summary>
    /// A cursor on a path. Its first move of any kind only arms it, so that a loop over it sees the start first; every
    /// move answers false where an end of the path stopped it, keeping what it did not spend in <see cref="Leftover"/>.
    /// </summary>
    public struct SegmentEnumerator : IEnumerator<SegmentInfo>
    {
        private readonly BezierPath3D _path;
        private readonly float _movement;
        private int _index;
        private float _progress;
        private bool _initialized;

        public SegmentEnumerator(BezierPath3D path, float defaultMovement)
            : this(path, defaultMovement, 0, 0) { }

        public SegmentEnumerator(BezierPath3D path, float defaultMovement, int index, float progress)
        {
            _path = path;
            _movement = defaultMovement;
            _index = index;
            _progress = progress;
            Leftover = 0;
            _initialized = false;
        }

        public float Leftover { get; set; }

        public readonly int PointCount => _path.Points.Count;

        public readonly SegmentInfo Current => new(_index, _progress);

        readonly object IEnumerator.Current => Current;

        public readonly Vector3 CurrentPoint => _path.Evaluate(_index, _progress);

        public readonly Vector3 CurrentDirection => _path.EvaluateDirection(_index, _progress);

        public readonly Vector3 CurrentDerivative => _path.EvaluateDerivative(_index, _progress);

        public readonly Vector3 CurrentSecondDerivative => _path.EvaluateSecondDerivative(_index, _progress);

        public readonly Vector3 CurrentNormal => _path.EvaluateNormal(_index, _progress);

        public readonly float CurrentNormalOffset => _path.EvaluateNormalOffset(_index, _progress);

        public void SetCurrentProgress(int index, float progress) => (_index, _progress) = (index, progress);

        public readonly void Dispose() { }

        public bool MoveNext() => MoveForward(_movement);

        public bool MoveNext(float movement) => movement >= 0 ? MoveForward(movement) : MoveBackward(-movement);

        public void Reset() => this = new SegmentEnumerator(_path, _movement);

        public void RollForth()
        {
            _index = _path.closed ? PointCount - 1 : PointCount - 2;
            _progress = 1;
        }

        public bool TryIncrementIndex()
        {
            if (_index >= (_path.closed ? PointCount - 1 : PointCount - 2))
                return false;
            _index++;
            return true;
        }

        public bool TryDecrementIndex()
        {
            if (_index <= 0)
                return false;
            _index--;
            return true;
        }

        public readonly float CurrentSegmentLength() => _path.SegmentLength(_index);

        /// <summary>The estimated length of every segment, summed; the cursor is reset afterwards.</summary>
        public float CalculateTotalLength()
        {
            var total = 0f;
            for (_index = 0; _index < _path.SegmentCount; _index++)
                total += CurrentSegmentLength();
            Reset();
            return total;
        }

        /// <summary>Moves by a length, advancing the progress linearly in each segment's estimated length.</summary>
        public bool MoveForward(float movementLength)
        {
            if (Arm())
                return true;
            var length = CurrentSegmentLength();
            var remaining = length * (1 - _progress);
            while (movementLength >= remaining)
            {
                movementLength -= remaining;
                if (!TryIncrementIndex())
                    return StopAt(1, movementLength);
                _progress = 0;
                length = CurrentSegmentLength();
                remaining = length;
            }
            Leftover = 0;
            _progress = (length - (remaining - movementLength)) / length;
            return true;
        }

        /// <summary>Moves back by a length; a closed path does not wrap back past its first segment.</summary>
        public bool MoveBackward(float movementLength)
        {
            if (Arm())
                return true;
            float length,
                done;
            while (true)
            {
                length = CurrentSegmentLength();
                done = length * _progress;
                if (movementLength < done)
                    break;
                movementLength -= done;
                if (_index < 1)
                    return StopAt(0, movementLength);
                _index--;
                _progress = 1;
            }
            Leftover = 0;
            _progress = (done - movementLength) / length;
            return true;
        }

        /// <summary>Moves by progress, one being a whole segment.</summary>
        public bool MoveForwardByPercent(float percent)
        {
            if (Arm())
                return true;
            var remaining = 1 - _progress;
            while (remaining <= percent)
            {
                percent -= remaining;
                if (!TryIncrementIndex())
                    return StopAt(1, percent);
                _progress = 0;
                remaining = 1;
            }
            Leftover = 0;
            _progress += percent;
            return true;
        }

        public bool MoveBackwardByPercent(float percent)
        {
            if (Arm())
                return true;
            while (percent >= _progress)
            {
                percent -= _progress;
                if (_index < 1)
                    return StopAt(0, percent);
                _index--;
                _progress = 1;
            }
            Leftover = 0;
            _progress -= percent;
            return true;
        }

        /// <summary>A short move by length through the derivative where the cursor stands.</summary>
        public bool MoveBezierBySmallAmount(float amount)
        {
            if (amount < 0)
                return MoveBezierBackwardBySmallAmount(-amount);
            var speed = CurrentDerivative.Length();
            // Where a control sits on its anchor the derivative vanishes there; the length walk still knows the way.
            if (speed <= ZeroLength)
                return MoveForward(amount);
            var result = MoveForwardByPercent(amount / speed);
            Leftover *= speed;
            return result;
        }

        public bool MoveBezierBackwardBySmallAmount(float amount)
        {
            var speed = CurrentDerivative.Length();
            if (speed <= ZeroLength)
                return MoveBackward(amount);
            var result = MoveBackwardByPercent(amount / speed);
            Leftover *= speed;
            return result;
        }

        /// <summary>True for the first move, which only arms the cursor.</summary>
        private bool Arm()
        {
            if (_initialized)
                return false;
            _initialized = true;
            return true;
        }

        private bool StopAt(float progress, float leftover)
        {
            Leftover = leftover;
            _progress = progress;
            return false;
        }
    }
}
