namespace Vantor;

/// <summary>Lends a fixed set of resources to changing requirements; an id keeps its resource while it stays required.</summary>
/// <remarks>Each pass: add the requirements, then walk <see cref="ConsumePairs"/> to its end.</remarks>
public readonly struct ConsistancyCache<Resource, Requirement>(Resource[] resoueces)
{
    private readonly Resource[] _resources = resoueces;
    private readonly OrderedDictionary<int, Requirement> _requirements = [];
    private readonly Dictionary<int, int> _map = [];
    private readonly HashSet<int> _usedResources = [];

    public void AddRequirement(int id, Requirement req) => _requirements.Add(id, req);

    /// <summary>Frees the resources of the ids that are no longer required and starts the walk.</summary>
    public Enumerator ConsumePairs()
    {
        _usedResources.Clear();
        foreach (var id in _map.Keys)
        {
            if (!_requirements.ContainsKey(id))
                _map.Remove(id);
        }
        return new Enumerator(this);
    }

    public bool IsResourceUsed(int index) => _usedResources.Contains(index);

    private int GetResource(int id)
    {
        if (_map.TryGetValue(id, out var index))
            return index;
        while (_map.ContainsValue(index))
            index++;
        return _map[id] = index;
    }

    /// <summary>A requirement with the resource it was given.</summary>
    public readonly struct Pair(int id, Requirement requirement, Resource resource)
    {
        public readonly int id = id;
        public readonly Requirement requirement = requirement;
        public readonly Resource resource = resource;
    }

    /// <summary>Walks the requirements in the order they were added; reading one assigns its resource.</summary>
    public struct Enumerator
    {
        private readonly ConsistancyCache<Resource, Requirement> _cache;
        private int _position;

        internal Enumerator(ConsistancyCache<Resource, Requirement> cache) => (_cache, _position) = (cache, -1);

        public readonly Pair Current
        {
            get
            {
                var (id, requirement) = _cache._requirements.GetAt(_position);
                var index = _cache.GetResource(id);
                _cache._usedResources.Add(index);
                return new Pair(id, requirement, _cache._resources[index]);
            }
        }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++_position < _cache._requirements.Count)
                return true;
            _cache._requirements.Clear();
            return false;
        }
    }
}
