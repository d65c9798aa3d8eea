/*
 * Triangulates a polygon held as a ring of next-vertex links over a shared point list, adding
 * points where needed. Triangulate borrows the triangulator's lists and starts at vertex 0; each
 * level cuts its loop at a reflex corner and recurses into both halves, or fans the loop around a
 * new centre. All levels share one set of links, so a split rewires them temporarily. Points are
 * only appended, so indices already emitted stay valid.
 */
namespace Vantor.Geometry;

public sealed partial class Triangulator
{
    /// <summary>
    /// Cuts a loop along the bisector of its first reflex corner that meets an edge, recursively, and fans the loops
    /// that are left around their vertex average. Crossing points stay linked into their edges, so neighbouring loops
    /// share them.
    /// </summary>
    public struct TriangulatorWithMidPoints
    {
        /// <summary>Loops nested this deep are left untriangulated.</summary>
        private const int MaxDepth = 30;

        /// <summary>
        /// Compared with a squared length, so a bisector shorter than about 0.0032 is skipped, as
        /// at a nearly straight corner where the two edges cancel out.
        /// </summary>
        private const float ShortestBisector = 1e-5f;

        public Vector2 d1_2;
        public Vector2 d3_2;
        public ExposedList<int> links;
        public ExposedList<Vector2> points;
        public ExposedList<ExtraEdgeDetails> extraEdges;
        public ExposedList<int> indices;
        public bool connectMidPoints;
        public Vector2[] pts;
        public int[] ll;
        public int initialCount;

        public void Triangulate(Triangulator triangulator, bool connectMidPoints)
        {
            triangulator.InitLinkListFromPoints();
            links = triangulator._linkedList;
            points = triangulator._points;
            extraEdges = triangulator._extraEdges;
            indices = triangulator._indices;
            this.connectMidPoints = connectMidPoints;
            // Taken before any cut, so that later indices belong to added points: crossings, mid
            // points and fan centres.
            initialCount = points.Count;
            Refresh();
            TriangulateRecursive(0, 0);
            for (var i = initialCount; i < points.Count; i++)
                triangulator._extraPoints.Add(pts[i]);
        }

        /// <summary>
        /// Tests corners in link order, ending with listHead itself. Only the first usable cut is
        /// made here; the calls from Split look for further ones.
        /// </summary>
        public void TriangulateRecursive(int listHead, int depth)
        {
            if (depth == MaxDepth)
                return;
            int previous = listHead,
                corner = ll[listHead];
            while (true)
            {
                var next = ll[corner];
                d1_2 = pts[previous] - pts[corner];
                d3_2 = pts[next] - pts[corner];
                if (IsConcav(d1_2, d3_2))
                {
                    // Both edges are brought to equal length first: d1_2 = (0, 1) and d3_2 = (2,
                    // 0) give (-2, -2), which points away from both edges.
                    var bisector = CalculateBisector();
                    if (bisector.LengthSquared() >= ShortestBisector)
                    {
                        var crossing = FindPointAccross(corner, pts[corner], next, bisector);
                        if (crossing >= 0)
                        {
                            Split(corner, crossing, depth);
                            return;
                        }
                    }
                }
                if (corner == listHead)
                    break;
                (previous, corner) = (corner, next);
            }
            Fan(listHead);
        }

        /// <summary>The inward bisector of the corner's two edges.</summary>
        public readonly Vector2 CalculateBisector() => -(d3_2 + d1_2 * (d3_2.Length() / d1_2.Length()));

        /// <summary>
        /// The nearest point in front of the corner where its bisector crosses an edge that does not touch it, linked
        /// into that edge; -1 when there is none.
        /// </summary>
        public int FindPointAccross(int corner, Vector2 cornerPoint, int nextPoint, Vector2 bisector)
        {
            var best = -1;
            var bestDistance = float.PositiveInfinity;
            var bestRate = 0f;
            Vector2 bestPoint = default;
            // Leaves out the two edges that touch the corner, since they would meet the bisector
            // there at distance zero.
            for (var start = nextPoint; ll[start] != corner; start = ll[start])
            {
                var end = ll[start];
                var rate = GeometryUtils.LineIntersectionRate(
                    pts[start],
                    pts[end],
                    cornerPoint,
                    cornerPoint + bisector
                );
                // Written as a negation so that a NaN rate is rejected too.
                if (!(rate >= 0 && rate <= 1))
                    continue;
                var hit = pts[start] + (pts[end] - pts[start]) * rate;
                var distance = (hit - cornerPoint).LengthSquared();
                // The bisector is met as an endless line, so the dot product drops hits behind the
                // corner.
                if (Vector2.Dot(bisector, hit - cornerPoint) >= 0 && distance < bestDistance)
                    (best, bestDistance, bestRate, bestPoint) = (start, distance, rate, hit);
            }
            if (best < 0)
                return -1;

            var index = points.Count;
            extraEdges.Add(
                new ExtraEdgeDetails
                {
                    index = index,
                    p1 = best,
                    p2 = ll[best],
                    lerp = bestRate,
                }
            );
            // The new point must take over the edge's old end before ll[best] is overwritten, or
            // the rest of the ring is lost.
            Append(bestPoint, ll[best]);
            ll[best] = index;
            return index;
        }

        /// <summary>Twice the loop's signed area, halved; positive for counter-clockwise loops.</summary>
        public readonly float CalculateArea(int start)
        {
            // With y up, the clockwise loop (0, 0), (0, 1), (1, 0) gives 0.5, and the reverse
            // order gives -0.5.
            var area = 0f;
            var a = start;
            do
            {
                var c = ll[a];
                area += pts[c].X * pts[a].Y - pts[c].Y * pts[a].X;
                a = c;
            } while (a != start);
            return area * 0.5f;
        }

        public readonly Vector2 CalculateCenterOfMass(int start)
        {
            var sum = Vector2.Zero;
            var a = start;
            do
            {
                var c = ll[a];
                sum += (pts[a] + pts[c]) * (pts[a].Y * pts[c].X - pts[a].X * pts[c].Y);
                a = c;
            } while (a != start);
            // The area's sign cancels the sign of the sum, so winding does not matter; the loop
            // must enclose some area.
            return sum * (1 / (6 * CalculateArea(start)));
        }

        /// <summary>
        /// In the ring 0, 1, 2, 3, 4 with corner 1 and crossing 5 between 3 and 4, the loops are 1,
        /// 2, 3, 5 and then 1, 5, 4, 0. A mid point joins both, between 5 and 1.
        /// </summary>
        private void Split(int corner, int crossing, int depth)
        {
            var cornerNext = ll[corner];
            var crossingNext = ll[crossing];
            if (connectMidPoints)
            {
                var mid = points.Count;
                Append((pts[crossing] + pts[corner]) / 2, corner);
                ll[crossing] = mid;
                TriangulateRecursive(corner, depth + 1);
                ll[crossing] = crossingNext;
                ll[corner] = mid;
                ll[mid] = crossing;
            }
            else
            {
                ll[crossing] = corner;
                TriangulateRecursive(corner, depth + 1);
                ll[crossing] = crossingNext;
                ll[corner] = crossing;
            }
            TriangulateRecursive(corner, depth + 1);
            // Enclosing splits may still walk through this corner, so it gets its own link back.
            ll[corner] = cornerNext;
        }

        /// <summary>
        /// The triangles name the centre before it exists, so nothing may be appended until the
        /// walk ends. A four-vertex loop gives four triangles; the link -1 keeps the centre out of
        /// any ring.
        /// </summary>
        private void Fan(int listHead)
        {
            var centre = points.Count;
            var sum = Vector2.Zero;
            var count = 0;
            var from = ll[listHead];
            do
            {
                var to = ll[from];
                indices.Add(centre);
                indices.Add(from);
                indices.Add(to);
                sum += pts[from];
                count++;
                from = to;
            } while (from != ll[listHead]);
            Append(sum / count, -1);
        }

        private void Append(Vector2 point, int next)
        {
            points.Add(point);
            links.Add(next);
            Refresh();
        }

        /// <summary>
        /// Needed after every append, since growth can replace a list's array and writes to the old
        /// one would be lost.
        /// </summary>
        private void Refresh()
        {
            pts = points.array;
            ll = links.array;
        }
    }
}
