namespace Vantor.Geometry;

public partial class Line3D
{
    /// <summary>
    /// Walks the source mesh's vertices in x order, copy after copy, appending each to the shared output builder. A
    /// copy's triangles are added only once every vertex they use has been placed on the path.
    /// </summary>
    public struct MeshEnumerator
    {
        private int _nextIndex;
        private float _lastX;
        private float _xStart;
        private Bounds _meshBounds;
        private Vector3 _scale;
        private int _lastValidCount;

        public MeshEnumerator(Bounds meshBounds, Vector3 scale)
        {
            _meshBounds = meshBounds;
            _scale = scale;
            Reset();
        }

        /// <summary>The distance along the path from the previous vertex to the newest one.</summary>
        public float CurrentDistance { get; private set; }

        public Vector3 Up { get; set; }

        public Vector3 Right { get; set; }

        /// <summary>The newest vertex's position in the output builder.</summary>
        public readonly Vector3 LastVertex
        {
            get => Shared.Output.vertices[^1];
            set => Shared.Output.vertices[^1] = value;
        }

        /// <summary>The newest vertex's normal in the output builder.</summary>
        public readonly Vector3 LastNormal
        {
            get => Shared.Output.normals[^1];
            set => Shared.Output.normals[^1] = value;
        }

        public void Reset()
        {
            _nextIndex = 0;
            _lastValidCount = 0;
            _lastX = _xStart = _scale.X * _meshBounds.Min.X;
        }

        /// <summary>
        /// Appends the next source vertex at its scaled local position. When the previous vertex closed a copy, that
        /// copy's triangles go in first and the next copy starts where it ended.
        /// </summary>
        public bool MoveNext()
        {
            var shared = Shared;
            var source = shared.Source;
            var output = shared.Output;
            if (_nextIndex == source.vertices.Count)
            {
                // Reaching this call means the copy's last vertex was placed.
                _lastValidCount = output.vertices.Count;
                FillTriangles();
                _nextIndex = 0;
                _lastX = _xStart;
            }
            var index = shared.VertexOrder.array[_nextIndex];
            _lastValidCount = output.vertices.Count;
            output.AddFrom(source, index);
            var local = source.vertices[index] * _scale;
            output.vertices[^1] = local;
            CurrentDistance = local.X - _lastX;
            _lastX = local.X;
            _nextIndex++;
            return true;
        }

        /// <summary>Adds the current copy's triangles whose three vertices all lie below the valid count.</summary>
        public readonly void FillTriangles()
        {
            var shared = Shared;
            var source = shared.Source;
            var output = shared.Output;
            var reverse = shared.VertexReverseMap.array;
            var first = output.vertices.Count - _nextIndex;
            for (var i = 0; i < source.SubMeshCount; i++)
            {
                output.MoveToSpecificSubMesh(i);
                var triangles = source.subTriangles.array[i];
                for (var t = 0; t + 2 < triangles.Count; t += 3)
                {
                    int a = first + reverse[triangles[t]],
                        b = first + reverse[triangles[t + 1]],
                        c = first + reverse[triangles[t + 2]];
                    if (a < _lastValidCount && b < _lastValidCount && c < _lastValidCount)
                        output.AddTriangle(a, b, c);
                }
            }
        }

        /// <summary>Adds what the last, partial copy can keep: its newest vertex was never placed.</summary>
        public readonly void Finish() => FillTriangles();
    }
}
