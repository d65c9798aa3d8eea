namespace Vantor;

/// <summary>A storable tree of named values.</summary>
[Serializable]
public class Tree<T>
{
    public Node root;

    public Enumerator GetEnumerator() => new(root);

    /// <summary>The value at the end of a path of child positions, or the default when there is no such node.</summary>
    public T? GetElement(int[]? id)
    {
        var node = root;
        foreach (var position in id ?? [])
        {
            if (position < 0 || position >= node.children.GetLength())
                return default;
            node = node.children![position];
        }
        return node.value;
    }

    /// <summary>A named value with its children; a leaf has none.</summary>
    [Serializable]
    public struct Node
    {
        public string? name;
        public T value;
        public Node[]? children;
    }

    /// <summary>Walks depth first, each node before its children.</summary>
    public struct Enumerator(Node node)
    {
        private const int NoChildYet = -1;
        private const int NotReportedYet = -2;

        private readonly ExposedList<Pair> _stack = new([new Pair(node, NotReportedYet, 0)]);
        private int _nextIndex;

        public readonly int Depth => _stack.Count - 1;

        public readonly Node Current => _stack.Last.node;

        /// <summary>The current node's number in walk order.</summary>
        public readonly int CurrentIndex => _stack.Last.index;

        public readonly Node CurrentParent => CurrentParentPair.node;

        /// <summary>The parent's number in walk order; -1 at the start node.</summary>
        public readonly int CurrentParentIndex => CurrentParentPair.index;

        private readonly Pair CurrentParentPair => Depth > 0 ? _stack.array[Depth - 1] : new Pair(default, 0, -1);

        public bool MoveNext()
        {
            for (; _stack.Count > 0; _stack.RemoveLast())
            {
                ref var top = ref Peek();
                if (++top.childIndex == NoChildYet)
                    return true;
                if (top.childIndex < top.node.children.GetLength())
                {
                    _stack.Add(new Pair(top.node.children![top.childIndex], NoChildYet, ++_nextIndex));
                    return true;
                }
            }
            return false;
        }

        private readonly ref Pair Peek() => ref _stack.array[Depth];

        private struct Pair(Node node, int childIndex, int index)
        {
            public readonly Node node = node;
            public int childIndex = childIndex;
            public readonly int index = index;
        }
    }
}
