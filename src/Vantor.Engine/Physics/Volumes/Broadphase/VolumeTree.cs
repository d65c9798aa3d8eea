namespace Vantor.Engine;

/// <summary>
/// A dynamic tree of fattened boxes. Leaves are inserted where they add least surface and the tree is kept balanced by
/// rotations, so a query visits what is near it and a box that moves inside its fat box costs nothing.
/// </summary>
internal sealed class VolumeTree
{
    private const int None = -1;
    private const int StackDepth = 256;

    private Node[] _nodes = new Node[16];
    private int _root = None;
    private int _free = None;
    private int _used;

    // Leaves that came in one by one since the tree was last built whole, and room for a build's bookkeeping.
    private int _insertedSinceBuild;
    private int[] _leaves = [];
    private float[] _keys = [];

    // The walks' stacks, kept: a fresh one on the stack is cleared first, which took three fifths of a short ray's cast.
    // A walk begun from inside another takes its own.
    private readonly int[] _queryStack = new int[StackDepth];
    private readonly (int Node, float Entry)[] _castStack = new (int, float)[StackDepth];
    private int _queries;
    private int _casts;

    public int Count { get; private set; }

    public interface IVisitor
    {
        /// <summary>False stops the walk.</summary>
        bool Visit(int item);
    }

    public interface IRayVisitor
    {
        /// <summary>Returns the new limit of the ray: the distance of a hit, or the old limit.</summary>
        float Visit(int item, float maxDistance);
    }

    /// <summary>
    /// Puts in a leaf of the given kinds: bits that a walk may ask for, so that it passes over every subtree that holds
    /// none of them.
    /// </summary>
    public int Insert(in Aabb fat, int item, ulong kinds = ulong.MaxValue)
    {
        int leaf = Allocate();
        _nodes[leaf] = new Node
        {
            Box = fat,
            Kinds = kinds,
            Item = item,
            Parent = None,
            Left = None,
            Right = None,
            Height = 0,
        };
        InsertLeaf(leaf);
        Count++;
        _insertedSinceBuild++;
        return leaf;
    }

    /// <summary>
    /// Builds the tree afresh, top down, once most of its leaves came in one at a time since the last build, as when
    /// a level is laid out. Inserting one by one descends greedily and leaves a tree that rays cross slowly; a build
    /// splits each group of leaves at the middle of its longest side. The leaves keep their indices.
    /// </summary>
    public void Refine()
    {
        if (_insertedSinceBuild < 64 || _insertedSinceBuild * 2 < Count)
            return;
        _insertedSinceBuild = 0;
        if (_leaves.Length < Count)
            (_leaves, _keys) = (new int[Count * 2], new float[Count * 2]);
        int count = 0;
        for (int i = 0; i < _used; i++)
        {
            if (_nodes[i].Height == 0 && _nodes[i].IsLeaf)
                _leaves[count++] = i;
            else if (_nodes[i].Height > 0)
                Release(i);
        }
        _root = Build(0, count);
        _nodes[_root].Parent = None;
    }

    private int Build(int start, int count)
    {
        if (count == 1)
            return _leaves[start];
        Aabb centers = Aabb.Empty;
        for (int i = start; i < start + count; i++)
            centers = centers.Including(_nodes[_leaves[i]].Box.Center);
        Vector3 size = centers.Max - centers.Min;
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        for (int i = start; i < start + count; i++)
        {
            Vector3 center = _nodes[_leaves[i]].Box.Center;
            _keys[i] =
                axis == 0 ? center.X
                : axis == 1 ? center.Y
                : center.Z;
        }
        Array.Sort(_keys, _leaves, start, count);
        int half = count / 2;
        int left = Build(start, half);
        int right = Build(start + half, count - half);
        int node = Allocate();
        _nodes[node] = new Node
        {
            Box = _nodes[left].Box.Union(_nodes[right].Box),
            Kinds = _nodes[left].Kinds | _nodes[right].Kinds,
            Parent = None,
            Left = left,
            Right = right,
            Item = None,
            Height = 1 + Math.Max(_nodes[left].Height, _nodes[right].Height),
        };
        _nodes[left].Parent = node;
        _nodes[right].Parent = node;
        return node;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        Count--;
    }

    public Aabb FatBox(int leaf) => _nodes[leaf].Box;

    public void SetKinds(int leaf, ulong kinds)
    {
        _nodes[leaf].Kinds = kinds;
        for (int index = _nodes[leaf].Parent; index != None; index = _nodes[index].Parent)
            _nodes[index].Kinds = _nodes[_nodes[index].Left].Kinds | _nodes[_nodes[index].Right].Kinds;
    }

    public int ItemOf(int leaf) => _nodes[leaf].Item;

    /// <summary>Moves a leaf when its box has left its fat one. Returns whether it did.</summary>
    public bool Move(int leaf, in Aabb box, float margin, Vector3 motion)
    {
        if (_nodes[leaf].Box.Contains(box))
            return false;
        RemoveLeaf(leaf);
        // Reaching ahead along the motion spares the leaf a move in most of the next steps.
        _nodes[leaf].Box = box.Grown(margin).Swept(motion * 2);
        InsertLeaf(leaf);
        return true;
    }

    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor, ulong kinds = ulong.MaxValue)
        where TVisitor : struct, IVisitor, allows ref struct
    {
        if (_root == None)
            return;
        Span<int> stack = _queries++ == 0 ? _queryStack : new int[StackDepth];
        try
        {
            int count = 0;
            stack[count++] = _root;
            while (count > 0)
            {
                ref Node node = ref _nodes[stack[--count]];
                if ((node.Kinds & kinds) == 0 || !node.Box.Overlaps(box))
                    continue;
                if (node.IsLeaf)
                {
                    if (!visitor.Visit(node.Item))
                        return;
                    continue;
                }
                stack[count++] = node.Left;
                stack[count++] = node.Right;
            }
        }
        finally
        {
            _queries--;
        }
    }

    /// <summary>
    /// Walks the leaves that a box of the given half size, moving along the ray, may meet: nearer subtrees first, with
    /// the ray shortened as hits come in.
    /// </summary>
    public void Cast<TVisitor>(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        Vector3 extents,
        ref TVisitor visitor,
        ulong kinds = ulong.MaxValue
    )
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_root == None)
            return;
        Vector3 inverse = Aabb.InverseOf(direction);
        if (Grown(_root, extents).Entry(origin, inverse, maxDistance) > maxDistance)
            return;
        // Each entry holds a node and where the ray enters it, so that a node found too far by then is dropped unopened.
        Span<(int Node, float Entry)> stack = _casts++ == 0 ? _castStack : new (int, float)[StackDepth];
        try
        {
            int count = 0;
            stack[count++] = (_root, 0);
            while (count > 0)
            {
                var (index, entry) = stack[--count];
                if (entry > maxDistance)
                    continue;
                ref Node node = ref _nodes[index];
                if ((node.Kinds & kinds) == 0)
                    continue;
                if (node.IsLeaf)
                {
                    maxDistance = visitor.Visit(node.Item, maxDistance);
                    continue;
                }
                float left = EntryOf(node.Left, origin, inverse, maxDistance, extents, kinds);
                float right = EntryOf(node.Right, origin, inverse, maxDistance, extents, kinds);
                // The nearer child goes on top, so that its hits prune the farther one.
                (int first, float firstEntry, int second, float secondEntry) =
                    left <= right ? (node.Left, left, node.Right, right) : (node.Right, right, node.Left, left);
                if (secondEntry <= maxDistance)
                    stack[count++] = (second, secondEntry);
                if (firstEntry <= maxDistance)
                    stack[count++] = (first, firstEntry);
            }
        }
        finally
        {
            _casts--;
        }
    }

    private Aabb Grown(int node, Vector3 extents) =>
        new(_nodes[node].Box.Min - extents, _nodes[node].Box.Max + extents);

    /// <summary>
    /// Where a cast enters a child, or infinity for one that holds nothing it looks for. A ray, which has no extents,
    /// takes the box as it is: a ray among 1,000 boxes opens some thirteen nodes and tests two children at each, and
    /// without growing each box by nothing first (and with the pose epoch read without a lock) it takes a fifth less.
    /// </summary>
    private float EntryOf(int child, Vector3 origin, Vector3 inverse, float maxDistance, Vector3 extents, ulong kinds)
    {
        ref Node node = ref _nodes[child];
        if ((node.Kinds & kinds) == 0)
            return float.PositiveInfinity;
        return extents == Vector3.Zero
            ? node.Box.Entry(origin, inverse, maxDistance)
            : Grown(child, extents).Entry(origin, inverse, maxDistance);
    }

    private int Allocate()
    {
        if (_free != None)
        {
            int slot = _free;
            _free = _nodes[slot].Parent;
            return slot;
        }
        if (_used == _nodes.Length)
            Array.Resize(ref _nodes, _nodes.Length * 2);
        return _used++;
    }

    private void Release(int node)
    {
        _nodes[node] = new Node { Parent = _free, Height = -1 };
        _free = node;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == None)
        {
            _root = leaf;
            _nodes[leaf].Parent = None;
            return;
        }

        Aabb box = _nodes[leaf].Box;
        int sibling = BestSibling(box);

        int oldParent = _nodes[sibling].Parent;
        int parent = Allocate();
        _nodes[parent] = new Node
        {
            Parent = oldParent,
            Box = box.Union(_nodes[sibling].Box),
            Kinds = _nodes[leaf].Kinds | _nodes[sibling].Kinds,
            Height = _nodes[sibling].Height + 1,
            Left = sibling,
            Right = leaf,
            Item = None,
        };
        _nodes[sibling].Parent = parent;
        _nodes[leaf].Parent = parent;
        if (oldParent == None)
            _root = parent;
        else if (_nodes[oldParent].Left == sibling)
            _nodes[oldParent].Left = parent;
        else
            _nodes[oldParent].Right = parent;

        Refit(parent);
    }

    /// <summary>Descends towards the node whose union with the box costs least, counting what the ancestors grow by.</summary>
    private int BestSibling(in Aabb box)
    {
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref Node node = ref _nodes[index];
            float area = node.Box.Perimeter;
            float combined = node.Box.Union(box).Perimeter;
            float here = 2 * combined;
            float inherited = 2 * (combined - area);
            float left = ChildCost(node.Left, box, inherited);
            float right = ChildCost(node.Right, box, inherited);
            if (here < left && here < right)
                break;
            index = left < right ? node.Left : node.Right;
        }
        return index;
    }

    private float ChildCost(int child, in Aabb box, float inherited)
    {
        ref Node node = ref _nodes[child];
        float union = node.Box.Union(box).Perimeter;
        return node.IsLeaf ? union + inherited : union - node.Box.Perimeter + inherited;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = None;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Left == leaf ? _nodes[parent].Right : _nodes[parent].Left;

        if (grandParent == None)
        {
            _root = sibling;
            _nodes[sibling].Parent = None;
            Release(parent);
            return;
        }
        if (_nodes[grandParent].Left == parent)
            _nodes[grandParent].Left = sibling;
        else
            _nodes[grandParent].Right = sibling;
        _nodes[sibling].Parent = grandParent;
        Release(parent);
        Refit(grandParent);
    }

    private void Refit(int index)
    {
        while (index != None)
        {
            index = Balance(index);
            ref Node node = ref _nodes[index];
            node.Height = 1 + Math.Max(_nodes[node.Left].Height, _nodes[node.Right].Height);
            node.Box = _nodes[node.Left].Box.Union(_nodes[node.Right].Box);
            node.Kinds = _nodes[node.Left].Kinds | _nodes[node.Right].Kinds;
            index = node.Parent;
        }
    }

    /// <summary>Lifts the taller grandchild side when one child is more than one level taller. Returns the subtree's root.</summary>
    private int Balance(int a)
    {
        ref Node nodeA = ref _nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2)
            return a;
        int b = nodeA.Left;
        int c = nodeA.Right;
        int lean = _nodes[c].Height - _nodes[b].Height;
        if (lean > 1)
            return Rotate(a, c, b);
        if (lean < -1)
            return Rotate(a, b, c);
        return a;
    }

    /// <summary>Puts the tall child <paramref name="up"/> in the place of <paramref name="a"/>, which keeps <paramref name="stay"/>.</summary>
    private int Rotate(int a, int up, int stay)
    {
        int f = _nodes[up].Left;
        int g = _nodes[up].Right;

        _nodes[up].Left = a;
        _nodes[up].Parent = _nodes[a].Parent;
        _nodes[a].Parent = up;
        int parent = _nodes[up].Parent;
        if (parent == None)
            _root = up;
        else if (_nodes[parent].Left == a)
            _nodes[parent].Left = up;
        else
            _nodes[parent].Right = up;

        // The taller grandchild stays under the lifted node; the other takes the lifted node's old place under a.
        (int keep, int give) = _nodes[f].Height > _nodes[g].Height ? (f, g) : (g, f);
        _nodes[up].Right = keep;
        if (_nodes[a].Left == up)
            _nodes[a].Left = give;
        else
            _nodes[a].Right = give;
        _nodes[give].Parent = a;

        ref Node nodeA = ref _nodes[a];
        nodeA.Box = _nodes[stay].Box.Union(_nodes[give].Box);
        nodeA.Kinds = _nodes[stay].Kinds | _nodes[give].Kinds;
        nodeA.Height = 1 + Math.Max(_nodes[stay].Height, _nodes[give].Height);
        ref Node nodeUp = ref _nodes[up];
        nodeUp.Box = nodeA.Box.Union(_nodes[keep].Box);
        nodeUp.Kinds = nodeA.Kinds | _nodes[keep].Kinds;
        nodeUp.Height = 1 + Math.Max(nodeA.Height, _nodes[keep].Height);
        return up;
    }

    private struct Node
    {
        public Aabb Box;
        public ulong Kinds;
        public int Parent;
        public int Left;
        public int Right;
        public int Item;
        public int Height;

        public readonly bool IsLeaf => Left == None;
    }
}
