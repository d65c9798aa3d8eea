namespace Vantor.Engine;

/// <summary>Steps the run's agents at each physics step: plan, steer round each other, move, and keep apart.</summary>
internal sealed class NavCrowd
{
    private static readonly PerRun<NavCrowd> Instance = new(() => new NavCrowd());

    // A crowd pressed against a wall passes each push along; a few passes settle it.
    private const int SeparationPasses = 6;

    private readonly List<NavAgent> _agents = [];
    private readonly AgentGrid _grid = new();
    private readonly OneFileGaps _gaps = new();
    private CrowdMember[] _members = [];
    private Vector3[] _chosen = [];
    private Vector3[] _aside = [];
    private Vector3[] _next = [];

    // How many agents deep, beyond the first that a walker meets, room is made in a rank of those standing.
    private const int GiveWayRounds = 5;
    private readonly int[] _neighbours = new int[NavAvoidance.MaxNeighbours];

    /// <summary>The largest radius of this step's agents, which bounds how far apart two that touch can stand.</summary>
    private float _widest;

    private NavCrowd() => FrameLoop.On(FramePhase.PhysicsSimulate, () => Step(Clock.FixedDelta));

    public static NavCrowd Current => Instance.Value;

    public void Add(NavAgent agent) => _agents.Add(agent);

    public void Remove(NavAgent agent) => _agents.Remove(agent);

    internal void Step(float step)
    {
        int count = _agents.Count;
        if (count == 0)
            return;
        NavWorld world = NavWorld.Current;
        if (_members.Length < count)
        {
            _members = new CrowdMember[count * 2];
            (_chosen, _aside, _next) = (new Vector3[count * 2], new Vector3[count * 2], new Vector3[count * 2]);
        }
        Span<CrowdMember> members = _members.AsSpan(0, count);

        _widest = 0;
        for (int i = 0; i < count; i++)
        {
            NavAgent agent = _agents[i];
            members[i] = CrowdMember.Of(agent, agent.Prepare(world, step));
            _widest = Math.Max(_widest, agent.Radius);
        }
        _gaps.Settle(members, _agents, step);
        _grid.Build(members);
        // Who gives way is settled from what all wanted before any does, so the order of the list does not matter;
        // one that steps aside may in turn make room in the next round, so that a full rank opens a gap.
        Array.Clear(_aside, 0, count);
        for (int round = 0; round < GiveWayRounds; round++)
        {
            bool any = false;
            for (int i = 0; i < count; i++)
                _next[i] =
                    members[i].OnMesh && _aside[i] == Vector3.Zero
                        ? NavAvoidance.GiveWay(members, i, _agents[i].Speed, _grid, _widest, _aside)
                        : Vector3.Zero;
            for (int i = 0; i < count; i++)
            {
                if (_next[i] == Vector3.Zero)
                    continue;
                _agents[i].GiveWay(members[i].Desired = _aside[i] = _next[i]);
                any = true;
            }
            if (!any)
                break;
        }
        for (int i = 0; i < count; i++)
            _chosen[i] = members[i].OnMesh
                ? NavAvoidance.Choose(members, i, _agents[i].Speed, _grid, _widest, _neighbours, step)
                : Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            if (!members[i].OnMesh)
                continue;
            _agents[i].Move(_chosen[i], step);
            members[i].Position = _agents[i].Position;
        }
        for (int pass = 0; pass < SeparationPasses && Separate(members); pass++) { }
        for (int i = 0; i < count; i++)
            _agents[i].Apply(step);
    }

    /// <summary>
    /// Pushes apart agents that still overlap, each half the way, along the mesh; whether any did. Each sees where
    /// those before it were pushed to.
    /// </summary>
    private bool Separate(Span<CrowdMember> members)
    {
        bool pushed = false;
        _grid.Build(members);
        for (int i = 0; i < members.Length; i++)
        {
            ref CrowdMember agent = ref members[i];
            if (!agent.OnMesh)
                continue;
            Vector3 push = Vector3.Zero;
            foreach (int j in _grid.Near(agent.Position, agent.Radius + _widest))
            {
                if (j == i)
                    continue;
                ref readonly CrowdMember other = ref members[j];
                Vector3 apart = (agent.Position - other.Position) with { Y = 0 };
                float distance = apart.Length();
                float overlap = agent.Radius + other.Radius - distance;
                if (overlap <= 0 || MathF.Abs(agent.Position.Y - other.Position.Y) > agent.Height)
                    continue;
                // Two agents on one spot part along a direction of their own, told apart by their places in the list.
                Vector3 direction = distance > 1e-4f ? apart / distance : new Vector3(MathF.Cos(i), 0, MathF.Sin(i));
                // A waiter held at its stand line does not give way forward, so the one pressing it takes the whole.
                push += direction * (OneFileGaps.HoldsAgainst(other, -direction) ? overlap : overlap / 2);
            }
            push = OneFileGaps.Held(agent, push);
            if (push != Vector3.Zero)
            {
                _agents[i].Place(agent.Position + push);
                agent.Position = _agents[i].Position;
                pushed = true;
            }
        }
        return pushed;
    }
}
