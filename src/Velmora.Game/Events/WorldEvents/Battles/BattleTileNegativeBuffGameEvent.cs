namespace Vantor.Velmora;

/// <summary>Makes the battle that a walk is about to end on harder, a limited number of times.</summary>
public abstract class BattleTileNegativeBuffGameEvent<T> : GameEvent
    where T : BattleTileNegativeBuffGameEvent<T>.Configuration
{
    public const string CountSaveKeyPostfix = "_battle_tile_negative_game_event_charge";
    public const string CooldownSaveKeyPostfix = "_battle_tile_negative_game_event_cooldown";

    // Destinations as the walk counts them, so the same tile is a new one on the next lap.
    private readonly HashSet<int> _buffedTiles = [];

    /// <summary>The battles still to be changed.</summary>
    public int Count
    {
        get => Progress.GetInt(Identifier + CountSaveKeyPostfix, Config.charge);
        set => SaveInt(CountSaveKeyPostfix, value);
    }

    /// <summary>The steps within reach of a battle that are let pass before the next is changed.</summary>
    public int Cooldown
    {
        get => Progress.GetInt(Identifier + CooldownSaveKeyPostfix, 0);
        set => SaveInt(CooldownSaveKeyPostfix, value);
    }

    protected T Config => field ??= GetConfigurationFromContext(Context);

    public override Sprite? GetIcon() => Config.icon;

    public override int GetCount() => Count;

    protected abstract T GetConfigurationFromContext(BaseGameContext context);

    /// <summary>Changes the battle, and returns what undoes the change when the character leaves the tile.</summary>
    protected abstract Action ApplyEffect(BattleTileBehaviour battle);

    protected override void OnCharacterAdvance(int currentTileIndex)
    {
        int destination = Board.PlayerModel.DestinationTileIndex;
        var tile = Board.GetTile(destination);
        if (
            tile.TileBehaviour is not BattleTileBehaviour battle
            || !tile.HasIdentifier(Config.tileIdentifier)
            || _buffedTiles.Contains(destination)
            || NearestDistance(destination, currentTileIndex) >= Config.unlockXTileBefore
        )
            return;

        if (Cooldown >= 1)
        {
            Cooldown--;
        }
        else if (!battle.UnderGameEventEffect)
        {
            _buffedTiles.Add(destination);
            SpendCharge(tile, battle);
        }
    }

    private void SpendCharge(VelmoraTile tile, BattleTileBehaviour battle)
    {
        if (!Board.Simulating)
        {
            HoldList();
            FlyTo(
                tile,
                () =>
                {
                    ReleaseList();
                    tile.OnDeBuffed();
                }
            );
        }

        tile.onExitAction.AddOnce(ApplyEffect(battle) + battle.GameEventEffectEnd);
        battle.GameEventEffectStart();

        Count--;
        OnChange();
        if (Count < 1)
            OnGameEventComplete();
        Cooldown = Rng.Range(Config.minTileDistance, Config.maxTileDistance);
    }

    /// <summary>The settings that all such events have.</summary>
    public class Configuration
    {
        public Sprite? icon;
        public int charge;
        public int unlockXTileBefore = 3;
        public int minTileDistance = 1;

        /// <summary>Cooldowns stay below this.</summary>
        public int maxTileDistance = 4;
        public string tileIdentifier = "battle_tile";
    }
}
