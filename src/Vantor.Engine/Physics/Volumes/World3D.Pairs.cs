using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// The pairs of leaves whose boxes overlap, kept from step to step. Only a leaf that was put into the tree or moved in
/// it looks for new neighbours, and a pair goes when its boxes part, so a pile whose bodies stay inside their boxes asks
/// the tree nothing: at 4,000 awake bodies, a query for every body in every step took a ninth of the step.
/// </summary>
internal sealed partial class World3D
{
    private readonly List<int> _movedSlots = [];
    private readonly List<KeptPair> _pairs = [];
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
        bool anyDynamic = false;
        foreach (Body3D body in _stepping)
        {
            anyDynamic |= body.IsDynamic;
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

        // A touch that the solver keeps needs a dynamic body on one side. A crowd of kinematic agents and their sight
        // spheres keeps thousands of pairs, and asking each whether it could make one took a sixth of its physics.
        Span<KeptPair> pairs = CollectionsMarshal.AsSpan(_pairs);
        int count = pairs.Length;
        for (int i = 0; i < count; i++)
        {
            long key = pairs[i].Key;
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
                pairs[i] = pairs[--count];
                i--;
                continue;
            }
            if (!anyDynamic)
                continue;
            if (_seeksAt[a.Slot] == _step && _reach[a.Slot].Overlaps(_tree.FatBox(b.Proxy)))
                Pair(a, b, seconds, ref pairs[i]);
            if (_seeksAt[b.Slot] == _step && _reach[b.Slot].Overlaps(_tree.FatBox(a.Proxy)))
                Pair(b, a, seconds, ref pairs[i]);
        }
        _pairs.RemoveRange(count, _pairs.Count - count);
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
            // The tree passes over whole subtrees of layers that the collider's does not meet: a knight's sight
            // sphere, moved every few steps, had visited some 200 leaves of everything within its reach, most of
            // them its own team's, and those visits took a sixth of the crowd's physics.
            ulong meets = (uint)~Layers.IgnoredBy(collider.SceneObject.Layer);
            _tree.Query(_tree.FatBox(collider.Proxy), ref finder, meets | (meets << 32));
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
            _pairs.Add(new KeptPair(key));
    }

    /// <summary>Two leaves whose boxes overlap, by their slots, and the pair of the touch tracker that they last made.</summary>
    private struct KeptPair(long key)
    {
        public readonly long Key = key;
        public object? Touch;

        /// <summary>The concave mesh's triangles near the other collider, for a pair with one.</summary>
        public Narrowphase.NearTriangles? Triangles;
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
