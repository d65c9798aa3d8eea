/*
 * Builds tweens that move, scale or turn a transform. Each one gets a delegate that reads the
 * start value at its first running update, not at the call, so in a sequence it begins where the
 * earlier steps left the transform. That delegate also returns the distance to cover, which counts
 * only after <c>SpeedBased</c>, when the seconds are read as a rate.
 */
namespace Vantor.Engine;

/// <summary>Tweens of a transform's pose. They end when the transform is destroyed.</summary>
public static class TransformTweens
{
    extension(Transform target)
    {
        public ValueTween TweenPosition(Vector3 to, float seconds) =>
            Tween.Value(() => target.Position, to, seconds, value => target.Position = value).OwnedBy(target);

        public ValueTween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.Value(() => target.LocalPosition, to, seconds, value => target.LocalPosition = value).OwnedBy(target);

        // Replaces X in the position as it stands at each update, so it can run beside
        // <c>TweenLocalY</c> without either undoing the other.
        public ValueTween TweenLocalX(float to, float seconds) =>
            Tween
                .Value(
                    () => target.LocalPosition.X,
                    to,
                    seconds,
                    x => target.LocalPosition = target.LocalPosition.WithX(x)
                )
                .OwnedBy(target);

        public ValueTween TweenLocalY(float to, float seconds) =>
            Tween
                .Value(
                    () => target.LocalPosition.Y,
                    to,
                    seconds,
                    y => target.LocalPosition = target.LocalPosition.WithY(y)
                )
                .OwnedBy(target);

        public ValueTween TweenScale(Vector3 to, float seconds) =>
            Tween.Value(() => target.LocalScale, to, seconds, value => target.LocalScale = value).OwnedBy(target);

        // The distance is that of the vectors: from 1 to 2 it is about 1.73, which matters when
        // speed-based.
        public ValueTween TweenScale(float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns the shortest way to a world rotation.</summary>
        public ValueTween TweenRotation(Quaternion to, float seconds)
        {
            Quaternion from = default;
            float Begin()
            {
                from = target.Rotation;
                // The angle between the two in degrees; a quarter turn has a dot product of 0.707,
                // so 2 * 45 = 90. Abs is needed because q and -q are the same rotation, and Min
                // because rounding above 1 would make Acos return NaN.
                return 2 * MathF.Acos(Math.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) / MathX.Deg2Rad;
            }
            return new ValueTween(seconds, Begin, t => target.Rotation = Quaternion.Slerp(from, to, t)).OwnedBy(target);
        }

        /// <summary>Turns from the local angles, read in [0, 360), to the given ones: -720 makes whole turns.</summary>
        public ValueTween TweenLocalAngles(Vector3 toDegrees, float seconds) =>
            Tween
                .Value(
                    () => target.LocalRotation.EulerAngles,
                    toDegrees,
                    seconds,
                    angles => target.LocalRotation = Quaternion.Euler(angles.X, angles.Y, angles.Z)
                )
                .OwnedBy(target);

        /// <summary>Hops to a world position in arcs of the given height. Linear unless eased otherwise.</summary>
        public ValueTween TweenJump(Vector3 to, float height, float seconds, int jumps = 1)
        {
            Vector3 from = default;
            void Apply(float t)
            {
                // The fraction of the current arc: with 2 jumps, t = 0.25 gives 0.5, the peak,
                // where 4 * 0.5 * 0.5 = 1 times the height. At t = 1 it wraps to 0, so the last
                // hop lands. The clamp keeps an overshooting ease from starting another arc.
                float hop = MathX.Clamp01(t) * jumps % 1;
                target.Position = Vector3.Lerp(from, to, t) + Vector3.Up * (4 * height * hop * (1 - hop));
            }
            return new ValueTween(seconds, () => Vector3.Distance(from = target.Position, to), Apply)
                .Eased(Ease.Linear)
                .OwnedBy(target);
        }

        /// <summary>Flies a smooth curve from where the transform is through the world waypoints.</summary>
        public ValueTween TweenPath(Vector3[] waypoints, float seconds, int segmentsPerSpan = 10)
        {
            // Built at the first update, before the first Evaluate. The waypoints are copied then,
            // so later edits to the array change nothing.
            SplinePath? path = null;
            return new ValueTween(
                seconds,
                () => (path = new SplinePath([target.Position, .. waypoints], segmentsPerSpan)).Length,
                t => target.Position = path!.Evaluate(t)
            ).OwnedBy(target);
        }
    }
}
