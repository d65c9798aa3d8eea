namespace Vantor.Geometry;

public partial class Line3D
{
    public enum Mode
    {
        Tile = 0,

        /// <summary>Stored and compared like the other modes; the rebuild tiles in both.</summary>
        Stretch = 1,
    }

    /// <summary>The source mesh's axis that runs along the path.</summary>
    public enum Direction
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>Orders vertex indices by the x of the vertices they name.</summary>
    public sealed class Comparer : IComparer<int>
    {
        public List<Vector3> vertices = [];

        public int Compare(int a, int b) => vertices[a].X.CompareTo(vertices[b].X);
    }
}
