/*
 * Computes the normal at a place on a bezier path, given as a segment index and a progress.
 * GetNormal picks the vector by the path's normalAlgorithm, then turns it about the tangent by the
 * interpolated point offsets and flips it if asked. The iterative algorithm alone keeps state: its
 * first lookup for a path walks the curve with a SegmentEnumerator and stores normals that later
 * lookups blend. That cache is tied to the path object, not its contents, so ClearCache must run
 * after the path is edited for the samples to follow.
 */
namespace Vantor.Geometry;

public partial class BezierPath3D
{
    /// <summary>Works out normals; for the iterative algorithm it samples its last path once and interpolates.</summary>
    public struct NormalModule
    {
        public const int CacheDensity = 20;

        /// <summary>The twist left between a closed path's last and first normals below which it stays.</summary>
        private const float TwistTolerance = 0.1f;

        /// <summary>
        /// Copying the struct copies this reference, so copies made after the first sampling share
        /// one list while each keeps its own _cachedPath.
        /// </summary>
        private ExposedList<Vector3>? _normalsCache;
        private BezierPath3D? _cachedPath;

        public Vector3 GetNormal(BezierPath3D path, int index, float progress) =>
            path.normalAlgorithm == NormalAlgorithmType.None
                ? Vector3.Zero
                : RotateNormalForUserAngles(path, index, progress, GetNormalFromAlgorithm(path, index, progress));

        public Vector3 GetNormalFromAlgorithm(BezierPath3D path, int index, float progress) =>
            path.normalAlgorithm switch
            {
                NormalAlgorithmType.ConstantVector => path.constantVector,
                NormalAlgorithmType.TangentAlgorithm => EvaluateTangentAlgorithm(path, index, progress),
                NormalAlgorithmType.IterativeReflectionAlgorithm => EvaluateIterativeReflectionAlgorithm(
                    path,
                    index,
                    progress
                ),
                _ => Vector3.Up,
            };

        public static Vector3 RotateNormalForUserAngles(BezierPath3D path, int index, float progress, Vector3 normal)
        {
            var twist = Quaternion.AngleAxis(
                path.EvaluateNormalOffset(index, progress),
                path.EvaluateDirection(index, progress)
            );
            var turned = twist * normal;
            return NormalizedOrZero(path.flipNormals ? -turned : turned);
        }

        /// <summary>The part of the path's constant vector that stands square to the path.</summary>
        public static Vector3 EvaluateTangentAlgorithm(BezierPath3D path, int index, float progress)
        {
            var direction = path.EvaluateDirection(index, progress);
            // For a unit direction this equals the constant vector minus its part along the path:
            // direction (0, 0, 1) and constant (0, 1, 1) give (0, 1, 0). Parallel vectors give
            // zero.
            return NormalizedOrZero(Vector3.Cross(Vector3.Cross(direction, path.constantVector), direction));
        }

        public Vector3 EvaluateIterativeReflectionAlgorithm(BezierPath3D path, int index, float progress)
        {
            EnsureCacheOfIterativeReflectionAlgorithm(path);
            var cache = _normalsCache!;
            // Index 2 at progress 0.33 gives s = 6.6, so samples 46 and 47 are blended by 0.6.
            var s = progress * CacheDensity;
            // The path's very end is not sampled: past the cache the last sample stands.
            var lower = Math.Min(index * CacheDensity + (int)MathF.Floor(s), cache.Count - 1);
            var upper = Math.Min(index * CacheDensity + (int)MathF.Ceiling(s), cache.Count - 1);
            // An empty cache makes both positions -1.
            if (lower < 0)
                return Vector3.Zero;
            return NormalizedOrZero(Vector3.Lerp(cache.array[lower], cache.array[upper], s % 1));
        }

        /// <summary>Samples a rotation-minimising frame by double reflection, twenty samples a segment.</summary>
        public void EnsureCacheOfIterativeReflectionAlgorithm(BezierPath3D path)
        {
            if (ReferenceEquals(_cachedPath, path))
                return;
            _cachedPath = path;
            var cache = _normalsCache ??= new ExposedList<Vector3>();
            cache.Clear();

            var cursor = path.GetEnumerator(0.05f);
            // Spends the arming move; otherwise the loop's first pass would store the start twice
            // and shift every later sample by one.
            cursor.MoveForward(0);
            var reference = Vector3.Up;
            var point = cursor.CurrentPoint;
            var tangent = cursor.CurrentDirection;
            cache.Add(NormalizedOrZero(Vector3.Cross(reference, tangent)));
            // One step is a twentieth of a segment, which lets sample k be read back as segment k
            // / 20.
            while (cursor.MoveForwardByPercent(1f / CacheDensity))
            {
                var nextPoint = cursor.CurrentPoint;
                var nextTangent = cursor.CurrentDirection;
                var e1 = nextPoint - point;
                var reflectedReference = Reflect(reference, e1);
                var reflectedTangent = Reflect(tangent, e1);
                // The second mirror carries the reflected tangent onto the next tangent, so the
                // reference keeps its angle to the path.
                reference = Reflect(reflectedReference, nextTangent - reflectedTangent);
                cache.Add(NormalizedOrZero(Vector3.Cross(reference, nextTangent)));
                (point, tangent) = (nextPoint, nextTangent);
            }
            if (path.closed)
                RemoveTwist(path, cache);
        }

        public void ClearCache() => _cachedPath = null;

        /// <summary>Mirrors a vector in the plane square to an axis; a zero axis, from coincident samples, leaves it.</summary>
        private static Vector3 Reflect(Vector3 vector, Vector3 axis)
        {
            var squared = Vector3.Dot(axis, axis);
            return squared == 0 ? vector : vector - 2 / squared * Vector3.Dot(axis, vector) * axis;
        }

        private static void RemoveTwist(BezierPath3D path, ExposedList<Vector3> cache)
        {
            var count = cache.Count;
            if (count < 2)
                return;
            var axis = path.EvaluateDirection(0, 0);
            var twist = Vector3.SignedAngle(cache.array[count - 1], cache.array[0], axis);
            if (MathF.Abs(twist) <= TwistTolerance)
                return;
            // Sample 0 stays fixed as the target, and the correction grows evenly to the full
            // twist at the last sample. With 40 samples and a twist of 39 degrees, sample 13 turns
            // by 13.
            for (var k = 1; k < count; k++)
            {
                // Turning about the sample's own tangent keeps the normal square to the path; k =
                // 47 reads segment 2 at progress 0.35.
                var turn = Quaternion.AngleAxis(
                    twist * k / (count - 1),
                    path.EvaluateDirection(k / CacheDensity, k % CacheDensity / (float)CacheDensity)
                );
                cache.array[k] = NormalizedOrZero(turn * cache.array[k]);
            }
        }
    }
}
