namespace Vantor.Engine;

/// <summary>Groups the moving bodies that touch or are joined, and puts a group to sleep once all of it has been calm.</summary>
internal sealed class Islands
{
    private readonly Dictionary<Body3D, int> _index = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Body3D> _slipping = new(ReferenceEqualityComparer.Instance);
    private int[] _parent = new int[64];
    private float[] _calm = new float[64];

    public void Sleep(
        List<Body3D> bodies,
        Dictionary<long, ContactManifold>.ValueCollection manifolds,
        int step,
        List<FixedJoint3D> joints,
        float seconds,
        float timeToSleep
    )
    {
        _index.Clear();
        _slipping.Clear();
        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Step == step && manifold.Slipping)
            {
                if (manifold.BodyA is { } a)
                    _slipping.Add(a);
                if (manifold.BodyB is { } b)
                    _slipping.Add(b);
            }
        }
        foreach (Body3D body in bodies)
        {
            if (!body.IsMoving)
                continue;
            int i = _index.Count;
            if (i == _parent.Length)
            {
                Array.Resize(ref _parent, i * 2);
                Array.Resize(ref _calm, i * 2);
            }
            _index[body] = i;
            _parent[i] = i;
            body.UpdateCalm(seconds, _slipping.Count > 0 && _slipping.Contains(body));
            _calm[i] = body.SleepTime;
        }

        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Step != step || manifold.Count == 0)
                continue;
            Link(manifold.BodyA, manifold.BodyB);
        }
        foreach (FixedJoint3D joint in joints)
            Link(joint.Body, joint.ConnectedBody);

        for (int i = 0; i < _index.Count; i++)
        {
            int root = Find(i);
            _calm[root] = Math.Min(_calm[root], _calm[i]);
        }
        foreach ((Body3D body, int i) in _index)
        {
            if (_calm[Find(i)] >= timeToSleep)
                body.FallAsleep();
        }
    }

    /// <summary>Joins two bodies' groups; a body that a moving kinematic one carries keeps its group awake.</summary>
    private void Link(Body3D? a, Body3D? b)
    {
        int ia = a is not null && _index.TryGetValue(a, out int x) ? x : -1;
        int ib = b is not null && _index.TryGetValue(b, out int y) ? y : -1;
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
            _calm[moving] = 0;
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
