using Vantor.IdleGame;

namespace Vantor.VuvorIdovudEveze;

/// <summary>
/// A level's list of simple progress missions for a head-up display; a mission that follows an item takes its
/// progress from the registered wallets of that item's set.
/// </summary>
public sealed partial class MissionManager
{
    public const string ExtraKey = "mssn_mngr";

    private readonly UnmanagedDictionary<int, MissionRef> _missions = new();
    private readonly List<WalletComponent> _wallets = [];
    private Action<int, Operation>? _onMissionsUpdate;

    /// <summary>What happened to the mission of a key.</summary>
    public enum Operation
    {
        Add,
        Remove,
        Update,
    }

    public event Action<int, Operation>? onMissionsUpdate
    {
        add => _onMissionsUpdate += value;
        remove => _onMissionsUpdate -= value;
    }

    public static MissionManager Get(LevelPlayer player)
    {
        if (!player.TryGetExtra<MissionManager>(ExtraKey, out var manager) || manager is null)
            player.SetExtra(ExtraKey, manager = new MissionManager());
        return manager;
    }

    /// <summary>A number for a text key, stable within a run; keys are not saved.</summary>
    public static int ToHash(string key) => StateHash.Of(key);

    /// <summary>Adds or replaces a mission; one that follows an item comes back with its present progress.</summary>
    public void SetMission(string key, ref Mission mission)
    {
        var hash = ToHash(key);
        Operation operation;
        if (_missions.TryGet(hash, out var stored))
        {
            stored.Value.mission = mission;
            operation = Operation.Update;
        }
        else
        {
            _missions.Add(hash, new MissionRef { mission = mission });
            operation = Operation.Add;
        }
        if (mission.Item.set is not null)
        {
            UpdateItemProgress(hash);
            mission = _missions[hash].mission;
        }
        _onMissionsUpdate?.Invoke(hash, operation);
    }

    public bool RemoveMission(string key)
    {
        var hash = ToHash(key);
        if (!_missions.Remove(hash))
            return false;
        _onMissionsUpdate?.Invoke(hash, Operation.Remove);
        return true;
    }

    public Mission GetMission(string key) => GetMission(ToHash(key));

    /// <summary>A copy of the stored mission; a key the manager lacks is refused at the call.</summary>
    public Mission GetMission(int key) =>
        _missions.Contains(key)
            ? _missions[key].mission
            : throw new ArgumentException($"The mission list holds no mission of key {key}.", nameof(key));

    public IEnumerable<(int key, MissionRef mission)> GetMissions()
    {
        foreach (var pair in _missions)
            yield return (pair.Key, pair.Value);
    }

    public void RegisterWallet(WalletComponent wallet)
    {
        if (_wallets.Contains(wallet))
            return;
        _wallets.Add(wallet);
        wallet.onChange += WalletChanged;
    }

    public void UnregisterWallet(WalletComponent wallet)
    {
        if (_wallets.Remove(wallet))
            wallet.onChange -= WalletChanged;
    }

    private void UpdateItemProgress(int key)
    {
        var stored = _missions[key];
        var item = stored.mission.Item;
        if (item.set is null)
            return;
        var wallet = _wallets.Find(wallet => wallet.ItemSet.Name == item.set.Name);
        if (wallet is not null)
            stored.mission.Progress = wallet.GetAmount(item.id);
    }

    private void WalletChanged(WalletComponent wallet)
    {
        foreach (var (key, stored) in GetMissions().ToArray())
        {
            var item = stored.mission.Item;
            if (item.set is null || item.set.Name != wallet.ItemSet.Name)
                continue;
            var amount = wallet.GetAmount(item.id);
            if (amount == stored.mission.Progress)
                continue;
            stored.mission.Progress = amount;
            _onMissionsUpdate?.Invoke(key, Operation.Update);
        }
    }
}
