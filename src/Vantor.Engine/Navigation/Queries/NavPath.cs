namespace Vantor.Engine;

/// <summary>A planned path: its corners from the start, which is corner 0, to its end. Reused by each plan into it.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> CornerList = [];
    internal readonly List<int> Corridor = [];

    /// <summary>The mesh the corridor's polygons belong to.</summary>
    internal NavMeshData? Mesh { get; set; }

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < CornerList.Count; i++)
                length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }

    public void Clear()
    {
        CornerList.Clear();
        Corridor.Clear();
        Mesh = null;
        Status = NavPathStatus.Invalid;
    }
}
