namespace Vantor.Engine;

/// <summary>
/// Groups the moving bodies that touch or are joined, once a step: the solver takes the groups' touches one group at a
/// time, and after the bodies move, a group is put to sleep once all of it has been calm for a while. A group is calm while, mass for mass, it moves with less energy than its bodies' thresholds allow, none of its
/// bodies moves with more than <see cref="Leeway"/> times its own, and none is speeding up steadily.
/// </summary>
/// <remarks>
/// The group is judged as a whole because the top of a tall tower sways at several times the speed of the rest: judged
/// box by box, a tower of twenty never rested long enough to sleep before its sway grew into a fall. Each body keeps its
/// index here on itself, stamped with the step, so that a pile's links cost no lookups.
/// </remarks>
internal sealed class Islands
{
    /// <summary>How many times its own threshold a body of a calm group may move with.</summary>
    public const float Leeway = 4;

    // Speeding up by more than this, in m/s each second, over a stretch keeps a body awake: a ball rolling down a slope
    // of 1 degree gains 0.12, while the sway of a tower of twenty boxes grows by some 0.04 until it sleeps. A body that
    // friction cannot hold keeps awake at a smaller gain: a box on 20 degrees with friction 0.36 gains 0.036. So does
    // a body that touches nothing but one piece of scenery, as a lone ball or log rolling on the floor does: a tower's
    // sway is among bodies, and a ball on 0.05 degrees gains 0.006 (at the full gain it slept on slopes under 0.45
    // degrees within its first 6 mm, and at 0.01 under 0.08 within its first 1 mm). A ball on less than 0.03 degrees,
    // a fall of 1 in 1,900, sleeps as on the flat. Stretches are a tenth of a second, and a gain counts over two
    // running, longer than a settling stack's bounce speeds up for.
    private const float Gain = 0.05f;
    private const float SlippingGain = 0.004f;
    private const int StretchSteps = 5;

    private readonly List<Body3D> _members = [];
    private int[] _parent = new int[64];
    private float[] _energy = new float[64];
    private float[] _allowed = new float[64];
    private bool[] _unsettled = new bool[64];

    // Touching a moving kinematic body, which carries it: its group stays awake.
    private bool[] _carried = new bool[64];

    // The step's touches of each body, and whether they are all with scenery (or bodies not moving).
    private int[] _touches = new int[64];
    private bool[] _onScenery = new bool[64];
    private int _step;
    private Dictionary<long, ContactManifold>.ValueCollection? _manifolds;

    /// <summary>Groups the step's moving bodies by the touches and joints between them.</summary>
    public void Find(
        List<Body3D> bodies,
        Dictionary<long, ContactManifold>.ValueCollection manifolds,
        int step,
        List<FixedJoint3D> joints
    )
    {
        _step = step;
        _manifolds = manifolds;
        _members.Clear();
        foreach (Body3D body in bodies)
        {
            if (!body.IsMoving)
                continue;
            int i = _members.Count;
            if (i == _parent.Length)
            {
                Array.Resize(ref _parent, i * 2);
                Array.Resize(ref _energy, i * 2);
                Array.Resize(ref _allowed, i * 2);
                Array.Resize(ref _unsettled, i * 2);
                Array.Resize(ref _carried, i * 2);
                Array.Resize(ref _touches, i * 2);
                Array.Resize(ref _onScenery, i * 2);
            }
            (body.IslandIndex, body.IslandStamp) = (i, step);
            _members.Add(body);
            _parent[i] = i;
            _carried[i] = false;
            _touches[i] = 0;
            _onScenery[i] = true;
        }
        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Step != step || manifold.Count == 0)
                continue;
            Link(manifold.BodyA, manifold.BodyB);
            Touch(IndexOf(manifold.BodyA), IndexOf(manifold.BodyB));
            Touch(IndexOf(manifold.BodyB), IndexOf(manifold.BodyA));
        }
        foreach (FixedJoint3D joint in joints)
            Link(joint.Body, joint.ConnectedBody);
    }

    /// <summary>The number of the step's moving bodies, which name the groups.</summary>
    public int Count => _members.Count;

    /// <summary>The group of a moving body of the step, named by one of its bodies' numbers.</summary>
    public int GroupOf(Body3D body) => Find(body.IslandIndex);

    /// <summary>Puts to sleep each group of the step that has been calm long enough, once its bodies have moved.</summary>
    public void Sleep(float seconds, float timeToSleep)
    {
        bool stretchEnds = _step % StretchSteps == 0;
        if (stretchEnds)
        {
            foreach (ContactManifold manifold in _manifolds!)
            {
                if (manifold.Step == _step && manifold.Slipping)
                {
                    manifold.BodyA?.SlipStamp = _step;
                    manifold.BodyB?.SlipStamp = _step;
                }
            }
        }
        for (int i = 0; i < _members.Count; i++)
        {
            Body3D body = _members[i];
            if (stretchEnds)
                body.NoteSpeed(
                    StretchSteps * seconds,
                    body.SlipStamp == _step || (_touches[i] == 1 && _onScenery[i]) ? SlippingGain : Gain
                );
            float energy = body.Energy;
            _energy[i] = energy * body.Mass;
            _allowed[i] = body.SleepThreshold * body.Mass;
            _unsettled[i] = _carried[i] || body.Gaining || !(energy < Leeway * body.SleepThreshold);
        }

        // The groups' sums gather at their roots, and then each body counts on by its group's calm.
        for (int i = 0; i < _members.Count; i++)
        {
            int root = Find(i);
            if (root == i)
                continue;
            _energy[root] += _energy[i];
            _allowed[root] += _allowed[i];
            _unsettled[root] |= _unsettled[i];
        }
        for (int i = 0; i < _members.Count; i++)
        {
            int root = Find(i);
            _members[i].UpdateCalm(seconds, !_unsettled[root] && _energy[root] < _allowed[root]);
        }
        // A group sleeps once each of its bodies has been calm long enough: the one that joined last has counted least.
        for (int i = 0; i < _members.Count; i++)
        {
            int root = Find(i);
            if (_members[i].SleepTime < timeToSleep)
                _unsettled[root] = true;
        }
        for (int i = 0; i < _members.Count; i++)
        {
            if (!_unsettled[Find(i)])
                _members[i].FallAsleep();
        }
    }

    /// <summary>Counts a touch of a moving body, and whether it is with scenery or a body that is not moving.</summary>
    private void Touch(int index, int other)
    {
        if (index < 0)
            return;
        _touches[index]++;
        _onScenery[index] &= other < 0;
    }

    private int IndexOf(Body3D? body) => body is not null && body.IslandStamp == _step ? body.IslandIndex : -1;

    /// <summary>Joins two bodies' groups; a body that a moving kinematic one carries keeps its group awake.</summary>
    private void Link(Body3D? a, Body3D? b)
    {
        int ia = IndexOf(a);
        int ib = IndexOf(b);
        if (ia >= 0 && ib >= 0)
        {
            _parent[Find(ia)] = Find(ib);
            return;
        }
        int moving = ia >= 0 ? ia : ib;
        Body3D? other = ia >= 0 ? b : a;
        if (
            moving >= 0
            && other is { IsDynamic: false }
            && (other.Velocity != Vector3.Zero || other.AngularVelocity != Vector3.Zero)
        )
            _carried[moving] = true;
    }

    private int Find(int i)
    {
        while (_parent[i] != i)
        {
            _parent[i] = _parent[_parent[i]];
            i = _parent[i];
        }
        return i;
    }
}
