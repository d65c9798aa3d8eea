using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Effects;

public static partial class LiquidKernels
{
    /// <summary>Keeps particles on the side of every wall edge where they were.</summary>
    private readonly ref struct Walls
    {
        private readonly ReadOnlySpan<Line> _lines;
        private readonly float _keep;
        private readonly float _safe;

        /// <summary>The program's wall edges and how they answer a particle, read once for a group of threads.</summary>
        public Walls(in ComputeGroup group)
        {
            var count = group.Int("c_wallCount");
            _lines = count == 0 ? [] : group.Buffer<Line>("Walls")[..count];
            _keep = 1 - group.Float("c_wallCollisionEnergyLoss");
            _safe = group.Float("c_safeWallRadius");
        }

        /// <summary>
        /// A step that crosses an edge ends just short of it, with its speed across the edge turned back and cut by
        /// the energy loss; a step that would still cross one stays where it began.
        /// </summary>
        public void Collide(Vector2 from, ref Vector2 to, ref Vector2 velocity)
        {
            var lines = _lines;
            var (count, keep, safe) = (lines.Length, _keep, _safe);
            if (count == 0)
                return;
            for (var w = 0; w < count; w++)
            {
                var (a, b) = (new Vector2(lines[w].p1.X, lines[w].p1.Y), new Vector2(lines[w].p2.X, lines[w].p2.Y));
                if (!Crossing(from, to, a, b, out var t))
                    continue;
                var edge = b - a;
                var normal = new Vector2(-edge.Y, edge.X).Normalized;
                if (Vector2.Dot(normal, from - a) < 0)
                    normal = -normal;
                to = from + (to - from) * t + normal * safe;
                var across = Vector2.Dot(velocity, normal);
                if (across < 0)
                    velocity -= normal * (across * (1 + keep));
            }
            for (var w = 0; w < count; w++)
            {
                var (a, b) = (new Vector2(lines[w].p1.X, lines[w].p1.Y), new Vector2(lines[w].p2.X, lines[w].p2.Y));
                if (Crossing(from, to, a, b, out _))
                {
                    to = from;
                    return;
                }
            }
        }

        /// <summary>Whether the step from p to q meets the edge from a to b, and at which share of the step.</summary>
        private static bool Crossing(Vector2 p, Vector2 q, Vector2 a, Vector2 b, out float t)
        {
            var (r, s) = (q - p, b - a);
            var denominator = Vector2.Cross(r, s);
            t = 0;
            if (denominator == 0)
                return false;
            var ap = a - p;
            t = Vector2.Cross(ap, s) / denominator;
            var u = Vector2.Cross(ap, r) / denominator;
            return t is >= 0 and <= 1 && u is >= 0 and <= 1;
        }
    }
}
