namespace Vantor.Engine;

/// <summary>Groups the moving bodies that touch or are joined, and puts a group to sleep once all of it has been calm.</summary>
/// <remarks>Each body keeps its index here on itself, stamped with the step, so that a pile's links cost no lookups.</remarks>
internal sealed class Islands
{
    private readonly List<Body3D> _members = [];
    private int[] _parent = new int[64];
    private float[] _calm = new float[64];
    private int _step;

    public void Sleep(
        List<Body3D> bodies,
        Dictionary<long, ContactManifold>.ValueCollection manifolds,
        int step,
        List<FixedJoint3D> joints,
        float seconds,
        float timeToSleep
    )
    {
        _step = step;
        _members.Clear();
        foreach (ContactManifold manifold in manifolds)
        {
            if (manifold.Step == step && manifold.Slipping)
            {
                manifold.BodyA?.SlipStamp = step;
                manifold.BodyB?.SlipStamp = step;
            }
        }
        foreach (Body3D body in bodies)
        {
            if (!body.IsMoving)
                continue;
            int i = _members.Count;
            if (i == _parent.Length)
            {
                Array.Resize(ref _parent, i * 2);
                Array.Resize(ref _calm, i * 2);
            }
            (body.IslandIndex, body.IslandStamp) = (i, step);
            _members.Add(body);
            _parent[i] = i;
            body.UpdateCalm(seconds, body.SlipStamp == step);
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

        for (int i = 0; i < _members.Count; i++)
        {
            int root = Find(i);
            _calm[root] = Math.Min(_calm[root], _calm[i]);
        }
        for (int i = 0; i < _members.Count; i++)
        {
            if (_calm[Find(i)] >= timeToSleep)
                _members[i].FallAsleep();
        }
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
