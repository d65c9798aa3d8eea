/*
 * Runs the fights that start when the hero lands just behind a thief. The arrival handler gathers
 * the thieves caught, and FightInTurn holds the board while it takes them one by one through Fight
 * and then PartWays. Fight places the two, shows the menu and runs combat against a time limit;
 * PartWays settles who leaves, stays or is destroyed. Whether a thief is beaten is read from
 * isAlive, which the death handler clears during combat.
 */
namespace Vantor.Velmora;

public sealed partial class ThiefManager
{
    private const float SecondsAfterFight = 2;
    private const float SmoothMoveSeconds = 0.5f;
    private const float LeastSquaredLength = 0.0001f;

    /// <summary>How far to each side of the tile's middle the two fighters stand.</summary>
    public const float FightOffset = 2;

    private PopupReference<ThiefMenu> MenuReference => _gc.MenuConfig.thiefMenuReference;

    /// <summary>Stands the two on either side of a tile, across the way from one to the other.</summary>
    public void TeleportCharacters(int currentTileIndex, Transform playerTr, Transform enemyTr)
    {
        var way = (enemyTr.Position - playerTr.Position).WithY(0);
        // With the two on one spot there is no line between them, so the hero's heading stands in,
        // and then the world's forward.
        if (way.LengthSquared() < LeastSquaredLength)
            way = playerTr.Forward.WithY(0);
        // For a way of (0, 0, 1) the side is (-1, 0, 0): the hero stands at x + 2 and the thief at
        // x - 2, four apart.
        var side = Vector3.Cross(way == Vector3.Zero ? Vector3.Forward : way.Normalized, Vector3.Up).Normalized;

        var middle = _gc.GetTilePosition(currentTileIndex);
        playerTr.Position = middle - side * FightOffset;
        enemyTr.Position = middle + side * FightOffset;
    }

    public async Task TeleportMainCharacterToTile(int tileIndex, bool useSmoothMovement)
    {
        await TeleportMainCharacterToPosition(_gc.GetTilePosition(tileIndex), useSmoothMovement);
        var way = _gc.GetTile(tileIndex).meshPivot.Forward.WithY(0);
        // A pivot pointing straight up or down has no level heading, so the hero keeps his
        // rotation.
        if (way.LengthSquared() > LeastSquaredLength)
            _gc.Character.Transform.Rotation = Quaternion.LookRotation(way);
    }

    public async Task TeleportMainCharacterToPosition(Vector3 position, bool useSmoothMovement)
    {
        if (useSmoothMovement)
            await Finish(_gc.Character.Transform.TweenPosition(position, SmoothMoveSeconds).Eased(Ease.InOutQuad));
        else
            _gc.Character.Transform.Position = position;
    }

    private void OnMainCharacterArrivedToTile(int tileIndex)
    {
        // Arriving on tile 7 catches the thieves on tile 8. FindAll makes a new list, so a beaten
        // thief can leave Data.thieves without upsetting the loop over those caught.
        if (Data.thieves.FindAll(thief => thief.IsAtLarge && thief.currentTileIndex == tileIndex + 1) is [_, ..] caught)
            FightInTurn(caught, tileIndex).Forget();
    }

    private async Task FightInTurn(List<ThiefData> caught, int tileIndex)
    {
        // Set before the first await, so the hold is in place by the time the arrival handler
        // returns.
        _gc.OnHold = true;
        try
        {
            // The check runs before each thief, so the rest are not fought once the hero has
            // fallen.
            foreach (var thief in caught.TakeWhile(_ => _gc.Character.Alive))
            {
                await Fight(thief, thief.Character!, tileIndex);
                await PartWays(thief, tileIndex);
            }
        }
        finally
        {
            _gc.OnHold = false;
        }
    }

    private async Task Fight(ThiefData thief, ThiefCharacter enemy, int tileIndex)
    {
        var tile = _gc.GetTile(tileIndex);
        var decoration = tile.childrenTileMeshPivot.SceneObject;
        // Read before the tile is locked, so that only decoration that was showing is switched on
        // again.
        bool wasDecorated = decoration.ActiveSelf;
        var menu = MenuReference.GetInstance(_context.MenuManager)!;
        try
        {
            TeleportCharacters(tileIndex, _gc.Character.Transform, enemy.Transform);
            enemy.Face(_gc.Character.Transform.Position);
            MenuReference.SetVisibility(_context.MenuManager, true);
            menu.Prepare(_gc.Player, Config.fightDuration, enemy, thief.Rewards);
            tile.LockTileBehaviour(onlyVisually: true);
            await FightAgainstTheClock(enemy);
            // Paid while the menu is still up; a fight that throws skips this but still closes the
            // menu.
            menu.PayReachedRewards();
        }
        finally
        {
            // Not by unlocking the tile, which may be locked, chained or hidden for reasons of its own.
            if (wasDecorated)
                decoration.SetActive(true);
            _gc.Character.WearOffSkins();
            CloseMenu();
        }
    }

    private async Task FightAgainstTheClock(ThiefCharacter enemy)
    {
        using var timeLimit = new CancellationTokenSource();
        // When the time runs out the token is cancelled, which can end the combat with both alive.
        var countdown = Tween.Interval(Config.fightDuration).OnComplete(timeLimit.Cancel);
        DamageNumberPlayer.TryGet(_context, out var numbers);
        try
        {
            await _gc.CombatManager.DoCombat(
                _gc.Character,
                enemy,
                numbers,
                _gc.GameConfig.delayBeforeCombat,
                _gc.GameConfig.delayAfterCombat,
                waitDeadAnimation: false,
                _gc.Simulating,
                _gc.SimulationBattleTimeScale,
                timeLimit.Token
            );
        }
        finally
        {
            // Killed before the token source is disposed, since a late Cancel on it would throw.
            countdown.Kill();
        }
    }

    private async Task PartWays(ThiefData thief, int tileIndex)
    {
        if (!_gc.Character.Alive)
        {
            // The fallen do not walk on: the turn ends here, with the thief back on its tile.
            _gc.InteruptAdvance();
            thief.Character!.Transform.Position = _gc.GetTilePosition(thief.currentTileIndex);
        }
        else if (thief.isAlive)
        {
            // Not awaited: the thief runs off while the hero is put back on the tile and the pause
            // passes.
            HandleThiefEscape(thief).Forget();
        }

        await TeleportMainCharacterToTile(tileIndex, useSmoothMovement: false);
        await Pause(SecondsAfterFight);
        // A beaten thief's figure stays through the pause and goes only now; its data left the
        // list when it died.
        if (!thief.isAlive)
            thief.Character!.SceneObject.Destroy();
    }

    private void CloseMenu() => MenuReference.SetVisibility(_context.MenuManager, false);
}
