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
        };
}
