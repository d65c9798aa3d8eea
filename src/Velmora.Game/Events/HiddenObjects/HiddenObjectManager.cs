using System.Runtime.Serialization;

namespace Vantor.Velmora;

/// <summary>Runs the hunt for hidden objects: places them, counts the finds and pays the rewards.</summary>
public sealed class HiddenObjectManager
{
    public const string ExtraKey = "HiddenObjectManager";
    public const string SaveKey = "save_HiddenObjectManager";

    private const string RewardSource = "hidden_object";
    private const float RewardSeconds = 2;

    private readonly BaseGameContext _context;
    private readonly GameComponent.Data _gameComponent;
    private SaveData _saveData;

    private HiddenObjectManager(BaseGameContext context)
    {
        _context = context;
        _gameComponent = GameComponent.Get(context);
        var saved = context.BaseGameProgressValue.GetObject(SaveKey, new SaveData());
        _saveData = saved.IsValid ? saved : new SaveData();

        _gameComponent.OnWorldLoadedEvent += PlaceUnfoundObjects;
        if (HasWorld)
            PlaceUnfoundObjects();
    }

    /// <summary>Raised with the place on the screen where an object was found.</summary>
    public event Action<Vector2>? OnCollected;

    /// <summary>Raised when a hunt begins or is claimed.</summary>
    public event Action? OnActiveStateChanged;

    public bool HasHiddenObjects => _saveData.Objects.Count > 0 && _saveData.States.Contains(false);
    public int CollectedCount => _saveData.States.Count(found => found);
    public int TotalHiddenObjectCount => _saveData.States.Count;
    public float Progress => TotalHiddenObjectCount == 0 ? 0 : (float)CollectedCount / TotalHiddenObjectCount;
    public bool RewardsTaken => _saveData.rewardsTaken;
    public bool IsActive => _saveData.Objects.Count > 0 && !RewardsTaken;
    public bool RewardsReady => IsActive && !HasHiddenObjects;

    /// <summary>A claim keeps the board busy for a while and then frees it, so it must not begin during a walk.</summary>
    public bool CanClaim => RewardsReady && !_gameComponent.IsBusy;

    private bool HasWorld => _gameComponent.WorldView.IsAlive();

    public static HiddenObjectManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new HiddenObjectManager(owner));

    public Perk[] GetRewardInfo() => _gameComponent.WorldView?.HiddenObjectContainer?.rewards ?? [];

    /// <summary>Starts a hunt, unless objects are still hidden. It replaces a finished hunt that was not claimed.</summary>
    /// <exception cref="InvalidOperationException">The world has fewer spots than objects.</exception>
    public void Create()
    {
        _gameComponent.OnWorldLoadedEvent -= Create;
        if (HasHiddenObjects)
            return;
        if (!HasWorld)
        {
            _gameComponent.OnWorldLoadedEvent += Create;
            return;
        }
        if (FindContainer() is not { } container)
            return;

        Save(DrawHunt(container));
        PlaceUnfoundObjects();
        OnActiveStateChanged?.Invoke();
    }

    public void ClaimRewards()
    {
        if (!CanClaim)
            return;

        foreach (var reward in GetRewardInfo())
        {
            reward.PlayLabelEffect(_gameComponent.Player);
            reward.PlayParticleEffect(_gameComponent.Player);
            reward.ApplyPerk(_gameComponent.Player, true, RewardSource, "");
        }
        Reset();
        CelebrateClaim().Forget();
        OnActiveStateChanged?.Invoke();
    }

    /// <summary>Forgets the hunt. Objects already placed go with their world.</summary>
    public void Reset() => Save(new SaveData());

    private static SaveData DrawHunt(HiddenObjectContainer container)
    {
        var (count, spots, kinds) = (
            container.HiddenObjectCount,
            container.HiddenObjectSlots.Count,
            container.hiddenObjectTemplates.Length
        );
        if (spots < count)
            throw new InvalidOperationException($"Not enough slots: requested {count}, available {spots}");

        var hunt = new SaveData
        {
            Slots = Enumerable.Range(0, spots).RandomlySelect(count),
            Objects = Enumerable.Range(0, kinds).RandomlySelect(count),
            States = [.. new bool[count]],
        };
        while (hunt.Objects.Count < count)
            hunt.Objects.Add(Rng.Range(0, kinds));
        return hunt;
    }

    private async Task CelebrateClaim()
    {
        _gameComponent.IsBusy = true;
        await Wait.Seconds(RewardSeconds, _gameComponent.Player.TeardownToken);

        var chests = new VelmoraTile.ChestSystemHandler(_gameComponent);
        chests.UpdateChestCenter(Vector3.Zero);
        chests.TryOpenMenu(out _, () => _gameComponent.IsBusy = false);
    }

    private HiddenObjectContainer? FindContainer()
    {
        var container = _gameComponent.WorldView.HiddenObjectContainer;
        if (container is null)
            Log.Error("HiddenObjectContainer not found");
        return container;
    }

    private void PlaceUnfoundObjects()
    {
        if (FindContainer() is not { } container)
            return;
        for (int i = 0; i < _saveData.States.Count; i++)
        {
            if (!_saveData.States[i])
                Place(container, i, _saveData.Objects[i], _saveData.Slots[i]);
        }
    }

    private void Place(HiddenObjectContainer container, int stateIndex, int templateIndex, int slotIndex)
    {
        var placed = container.hiddenObjectTemplates[templateIndex].Instantiate(container.HiddenObjectSlots[slotIndex]);
        (placed.StateIndex, placed.TemplateIndex, placed.SlotIndex, placed.GC) = (
            stateIndex,
            templateIndex,
            slotIndex,
            _gameComponent
        );
        placed.OnHiddenObjectClicked.Add(OnFound);
    }

    private void OnFound(MapHiddenObject found)
    {
        found.OnHiddenObjectClicked.Remove(OnFound);
        found.SceneObject.SetActive(false);

        // The land outlives its hunt by the moment between the boss's fall and the prize popup.
        if (found.StateIndex >= _saveData.States.Count)
            return;
        _saveData.States[found.StateIndex] = true;
        Save(_saveData);
        OnCollected?.Invoke(Camera.Main!.WorldToScreen(found.Transform.Position).XY);
    }

    private void Save(SaveData data)
    {
        _saveData = data;
        _context.SaveObject(SaveKey, data);
    }

    /// <summary>A hunt: for each object its spot, its template and whether it has been found.</summary>
    [Serializable]
    public struct SaveData() : IStoredRecord
    {
        public List<int> Slots = [];
        public List<int> Objects = [];
        public List<bool> States = [];
        public bool rewardsTaken;

        public readonly bool IsValid => Slots is not null && Objects is not null && States is not null;

        // Every hunt is written with its three lists, empty before one is drawn.
        readonly void IStoredRecord.CheckStored()
        {
            if (!IsValid)
                throw new SerializationException("A hunt lacks one of its lists of spots, objects and finds.");
        }
    }
}
