namespace Vantor.Engine;

/// <summary>
/// What an agent's neighbours read of it in a step, kept side by side for the whole crowd: each agent weighs a few
/// dozen others, and reading them through their components walked memory all over the heap.
/// </summary>
internal struct CrowdMember
{
    public Vector3 Position;
    public Vector3 Desired;
    public Vector2 Velocity;
    public float Radius;
    public float Height;
    public float RemainingDistance;
    public float HeldFor;
    public bool Steers;
    public bool StandsAtEnd;
    public bool OnMesh;

    /// <summary>The mesh and polygon it stands on, and the areas it may walk, whose walls it steers along.</summary>
    public NavMeshData? Mesh;
    public int Polygon;
    public int AreaMask;

    /// <summary>The gap ahead that it must take alone, if any.</summary>
    public Narrows? Narrows;

    /// <summary>Which of the crowd's one-file gaps that is, -1 for none, and from which side it crosses.</summary>
    public int Gap;
    public int GapSide;

    /// <summary>Whether its gap runs straight from mouth to mouth, so that a file through it keeps to one line.</summary>
    public bool Straight;

    /// <summary>Whether it waits for those crossing its gap the other way.</summary>
    public bool Waits;

    /// <summary>How far short of its narrows' mouth one that waits stands, behind those waiting in front of it.</summary>
    public float StandShort;

    public static CrowdMember Of(NavAgent agent, bool onMesh) =>
        new()
        {
            Position = agent.Position,
            Desired = agent.Desired,
            Velocity = agent.Velocity.XZ,
            Radius = agent.Radius,
            Height = agent.Height,
            RemainingDistance = agent.RemainingDistance,
            HeldFor = agent.HeldFor,
            Steers = agent.Steers,
            StandsAtEnd = agent.StandsAtEnd,
            OnMesh = onMesh,
            Mesh = agent.Mesh,
            Polygon = agent.MeshPolygon,
            AreaMask = agent.AreaMask,
            Narrows = agent.AheadNarrows,
            Gap = -1,
        };
}
