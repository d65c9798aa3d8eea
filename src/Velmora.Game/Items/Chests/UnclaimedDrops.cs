namespace Vantor.Velmora;

/// <summary>
/// The drops of opened chests that have not reached the player yet. A chest leaves the save as it is opened, so
/// whatever still waits here when the game quits is given before the last save.
/// </summary>
public sealed class UnclaimedDrops
{
    private readonly List<ChestItemConfiguration.ChestReward> _waiting = [];
    private readonly BaseGameContext _context;

    private UnclaimedDrops(BaseGameContext context)
    {
        _context = context;
        context.EventBusManager.Subscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
    }

    private LevelPlayer Player => GameComponent.Get(_context).Player;

    public static UnclaimedDrops Get(BaseGameContext context) =>
        context.GetOrCreateExtra(nameof(UnclaimedDrops), static owner => new UnclaimedDrops(owner));

    public void Hold(IEnumerable<ChestItemConfiguration.ChestReward> drops) => _waiting.AddRange(drops);

    /// <summary>Applies held drops one by one, each after a wait, flying from a place on the board.</summary>
    public async Task Deliver(List<ChestItemConfiguration.ChestReward> drops, Vector3 position, float secondsApart)
    {
        foreach (var drop in drops)
        {
            await Wait.Seconds(secondsApart, Player.TeardownToken);
            if (_waiting.Remove(drop))
                drop.Apply(Player, position);
        }
    }

    private void OnLastChanceToSave(LastChanceToSaveEvent message)
    {
        if (!message.IsQuitting)
            return;

        foreach (var drop in _waiting)
            drop.ApplySilent(Player);
        _waiting.Clear();
    }
}
