namespace Vantor;

/// <summary>Lists the playable levels and knows their order.</summary>
public abstract partial class ALevelSet : DataAsset
{
    public abstract int WorldCount { get; }

    public abstract AddressedLevel this[ID id] { get; }

    public static ID IdFromValue(int value) => new(value);

    public abstract int GetLevelCount(int world);

    public abstract bool TryIncreaseLevel(ref ID id);

    public abstract bool TryDecreaseLevel(ref ID id);

    /// <summary>The levels that must be finished before <paramref name="target"/>.</summary>
    public abstract IEnumerable<ID> GetDependencies(ID target);

    /// <summary>A playable level at or after <paramref name="id"/>.</summary>
    public abstract ID ToNearestLevelId(ID id);

    public abstract bool TryGetLinearIndex(ID id, out int index);

    /// <summary>A link to a level; without a valid key it is a placeholder that navigation skips.</summary>
    [Serializable]
    public sealed class AddressedLevel(string address)
    {
        [Stored]
        private string _address = address;

        [Transient]
        private AssetLink? _link;

        [Transient]
        private AssetLoad<Level>? _load;

        public AddressedLevel()
            : this("") { }

        public AddressedLevel(AssetLink link)
            : this((link ?? throw new ArgumentNullException(nameof(link))).Address) => _link = link;

        /// <summary>The running index in its set; a placeholder holds the complement of the next level's.</summary>
        [Transient]
        public int LinearId { get; internal set; }

        /// <summary>The last part of the address.</summary>
        public string AssetName => Path.GetFileName(_address);

        public bool HasValidKey() => _address.Length > 0;

        /// <summary>The level linked or registered at the address, where one is there before it loads; else null.</summary>
        internal Level? LinkedLevel => (_link ?? (HasValidKey() ? Assets.Find(_address) : null))?.ValueAtHand as Level;

        /// <summary>A link decoded from a stored set knows only its address, and finds its level among the registered assets.</summary>
        public AssetLoad<Level> LoadAsync() =>
            _load = new AssetLoad<Level>(
                _address,
                () =>
                    (Level?)(_link ?? Assets.Find(_address))?.UntypedValue
                    ?? throw new KeyNotFoundException("No level has this address.")
            );

        public void Release()
        {
            _load?.Release();
            _load = null;
        }
    }
}
