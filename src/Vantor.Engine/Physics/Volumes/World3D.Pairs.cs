namespace Vantor.Engine;

/// <summary>
/// The pairs of leaves whose boxes overlap, kept from step to step. Only a leaf that was put into the tree or moved in
/// it looks for new neighbours, and a pair goes when its boxes part, so a pile whose bodies stay inside their boxes asks
/// the tree nothing: at 4,000 awake bodies, a query for every body in every step took a ninth of the step.
/// </summary>
internal sealed partial class World3D
{
    private readonly List<int> _movedSlots = [];
    private readonly List<long> _pairs = [];
    private readonly HashSet<long> _pairSet = new(PairKeys.Instance);
    private Aabb[] _reach = [];
    private int[] _seeksAt = [];
    private int _pairedLayersVersion;
    private int _pairedLayerEpoch = -1;

    /// <summary>A leaf went into the tree or moved in it, and may have new neighbours.</summary>
    internal void LeafMoved(Collider3D collider) => _movedSlots.Add(collider.Slot);

    /// <summary>
    /// Calls <see cref="Pair"/> for each collider of a moving body and each leaf within its reach: its box grown by the
    /// margin at which touches are looked for and by its travel in the step.
    /// </summary>
    private void PairMovers(float seconds)
    {
        if (_reach.Length < _bySlot.Count)
        {
            Array.Resize(ref _reach, _bySlot.Count * 2);
            Array.Resize(ref _seeksAt, _bySlot.Count * 2);
        }
        foreach (Body3D body in _stepping)
        {
            bool kinematicMover =
                !body.IsDynamic && (body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero);
            if (!body.IsMoving && !kinematicMover)
                continue;
            foreach (Collider3D collider in body.Colliders)
            {
                if (collider.IsTrigger || collider.Proxy < 0 || LeftOut(collider))
                    continue;
                Aabb reach = collider.Shape.Box.Grown(SpeculativeMargin + body.Velocity.Length() * seconds);
                // The pairs of leaves hold whatever a reach meets only while the reach lies within its own leaf.
                if (_tree.Move(collider.Proxy, reach, TreeMargin, body.Velocity * seconds))
                    LeafMoved(collider);
                _reach[collider.Slot] = reach;
                _seeksAt[collider.Slot] = _step;
            }
        }
        UpdatePairs();

        for (int i = 0; i < _pairs.Count; i++)
        {
            long key = _pairs[i];
            Collider3D? a = _bySlot[(int)(key >> 32)];
            Collider3D? b = _bySlot[(int)key];
            if (
                a is null
                || b is null
                || a.Proxy < 0
                || b.Proxy < 0
                || !_tree.FatBox(a.Proxy).Overlaps(_tree.FatBox(b.Proxy))
            )
            {
                _pairSet.Remove(key);
                _pairs[i] = _pairs[^1];
                _pairs.RemoveAt(_pairs.Count - 1);
                i--;
                continue;
            }
            if (_seeksAt[a.Slot] == _step && _reach[a.Slot].Overlaps(_tree.FatBox(b.Proxy)))
                Pair(a, b, seconds);
            if (_seeksAt[b.Slot] == _step && _reach[b.Slot].Overlaps(_tree.FatBox(a.Proxy)))
                Pair(b, a, seconds);
        }
    }

    /// <summary>Adds the pairs that the moved leaves make with the leaves their boxes overlap.</summary>
    private void UpdatePairs()
    {
        RepairLayers();
        foreach (int slot in _movedSlots)
        {
            if (_bySlot[slot] is not { Proxy: >= 0 } collider)
                continue;
            collider.PairedLayer = collider.SceneObject.Layer;
            var finder = new NeighbourFinder(this, collider);
            _tree.Query(_tree.FatBox(collider.Proxy), ref finder);
        }
        _movedSlots.Clear();
    }

    /// <summary>
    /// Pairs are kept only between layers that meet: in a crowd the sight spheres of a team meet only the other team's
    /// bodies, and keeping their pairs with everything else in reach tripled the pairs walked in each step. A collider
    /// whose layer changed, or every one when the layers' meetings changed, looks for its neighbours again.
    /// </summary>
    private void RepairLayers()
    {
        bool all = _pairedLayersVersion != Layers.Version;
        if (!all && _pairedLayerEpoch == SceneObject.LayerEpoch)
            return;
        (_pairedLayersVersion, _pairedLayerEpoch) = (Layers.Version, SceneObject.LayerEpoch);
        foreach (Collider3D collider in _colliders)
        {
            if (collider.Proxy >= 0 && (all || collider.PairedLayer != collider.SceneObject.Layer))
                LeafMoved(collider);
        }
    }

    private void AddPair(Collider3D collider, Collider3D other)
    {
        if (!Layers.Meet(collider.SceneObject.Layer, other.SceneObject.Layer))
            return;
        // Two pieces of solid scenery never meet; one that is given a body later looks for its neighbours again.
        if (
            collider == other
            || (collider.AttachedBody is null && other.AttachedBody is null && !collider.IsTrigger && !other.IsTrigger)
        )
            return;
        long key =
            collider.Slot < other.Slot
                ? ((long)collider.Slot << 32) | (uint)other.Slot
                : ((long)other.Slot << 32) | (uint)collider.Slot;
        if (_pairSet.Add(key))
            _pairs.Add(key);
    }

    private struct NeighbourFinder(World3D world, Collider3D collider) : VolumeTree.IVisitor
    {
        public readonly bool Visit(int item)
        {
            world.AddPair(collider, world.ColliderIn(item));
            return true;
        }
    }
}
