using static Vantor.Velmora.ChestItemConfiguration;

namespace Vantor.Velmora;

/// <summary>
/// The drops of opened chests that have not reached the player yet. They enter the save as their chest leaves it, so
/// every save holds the one or the other. What still waits is given at a quit, or after a crash at the next start.
/// </summary>
public sealed class UnclaimedDrops
{
    public const string SaveKey = "unclaimed_chest_drops";

    private readonly List<ChestReward> _waiting = [];
    private readonly BaseGameContext _context;

    private UnclaimedDrops(BaseGameContext context)
    {
        _context = context;
        _waiting.AddRange(Load());
        context.EventBusManager.Subscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
    }

    private LevelPlayer Player => GameComponent.Get(_context).Player;

    public static UnclaimedDrops Get(BaseGameContext context) =>
        context.GetOrCreateExtra(nameof(UnclaimedDrops), static owner => new UnclaimedDrops(owner));

    public void Hold(IEnumerable<ChestReward> drops)
    {
        _waiting.AddRange(drops);
        Save();
    }

    /// <summary>Applies held drops one by one, each after a wait, flying from a place on the board.</summary>
    public async Task Deliver(List<ChestReward> drops, Vector3 position, float secondsApart)
    {
        foreach (var drop in drops)
        {
            await Wait.Seconds(secondsApart, Player.TeardownToken);
            if (TryRelease(drop))
                drop.Apply(Player, position);
        }
    }

    /// <summary>Applies everything that waits, at once and without effects.</summary>
    public void DeliverAllSilently()
    {
        while (_waiting is [var drop, ..] && TryRelease(drop))
            drop.ApplySilent(Player);
    }

    private bool TryRelease(ChestReward drop)
    {
        if (!_waiting.Remove(drop))
            return false;
        Save();
        return true;
    }

    private void OnLastChanceToSave(LastChanceToSaveEvent message)
    {
        if (message.IsQuitting)
            DeliverAllSilently();
    }

    private IEnumerable<ChestReward> Load() =>
        _context
            .BaseGameProgressValue.GetObject<SavedDrop[]>(SaveKey, [])
            .Select(saved => saved.ToReward(_context))
            .OfType<ChestReward>();

    private void Save()
    {
        _context.SaveObject(SaveKey, _waiting.Select(SavedDrop.Of).ToArray());
    }
}
