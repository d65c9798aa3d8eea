using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    private const float SettleLimitSeconds = 120;

    public VelmoraGameContext Context =>
        Scene.Find<VelmoraGameContext>() ?? throw new HarnessException("The game has not been booted.");

    public GameComponent.Data Board => GameComponent.Get(Context);

    public PlayerModel Player => PlayerModel.Get(Context);

    /// <summary>The roll button works and nothing covers it.</summary>
    public bool IsIdle =>
        Board.IsReadyToRoll && Context.MenuManager.TopMenu == Board.MainMenu && CanTap(Board.MainMenu.rollButton);

    /// <summary>Starts the game and confirms its opening popups.</summary>
    public GameDriver BootToBoard()
    {
        Boot();
        Settle();
        return this;
    }

    /// <summary>Runs until the first world has come up on the save, confirming nothing.</summary>
    public void WaitForBoard() => RunUntil(() => Context.BoardIsUp && GameComponent.Find(Context)?.WorldView != null);

    /// <summary>Runs until the board is idle, pressing the button of every one-button popup that comes up.</summary>
    public void Settle()
    {
        WaitForBoard();
        RunUntil(() => !ConfirmPopup() && IsIdle, SettleLimitSeconds, "an idle board");
    }

    /// <summary>Presses the button of the one-button popup on top, or the next free one of the chest menu, if it can be pressed now.</summary>
    public bool ConfirmPopup()
    {
        // An encounter shows beside the menu stack, in front of it.
        var button = (Scene.Find<PerkClaimMenu>() ?? Context.MenuManager.TopMenu) switch
        {
            WorldsPopup worlds => worlds.closeButton,
            RateUsMenu rateUs => rateUs.closeButton,
            ChestMenu chests => Array.Find(
                [chests.upgradeButton, chests.CurrentController.openButton, chests.exitButton],
                button => CanTap(button)
            ),
            PackageOpenMenu packages => CanTap(packages.packageOpenButton)
                ? packages.packageOpenButton
                : packages.collectButton,
            PlinkoMenu plinko => NextPlinkoButton(plinko),
            OkayPopup popup => popup.button,
            _ => null,
        };
        if (button == null || !CanTap(button))
            return false;
        Tap(button);
        return true;
    }

    /// <summary>Presses the roll button, after fixing the sum if one is given. Returns as the turn begins.</summary>
    public void Roll(int? sum = null)
    {
        if (sum != null)
            ForceNextRoll(sum.Value);
        Tap(Board.MainMenu.rollButton);
        RunUntil(() => Board.IsBusy);
    }

    /// <summary>Rolls and settles: for turns that need no choice from the player.</summary>
    public void PlayTurn(int? sum = null)
    {
        Roll(sum);
        Settle();
    }

    /// <summary>Fixes the next sum. Scripted rolls and the golden heart's re-roll stay off for the rest of the run.</summary>
    public void ForceNextRoll(int sum)
    {
        Board.GameConfig.initialStaticDiceRolls = [];
        Board.GameConfig.battleTileRerollChance = -1;
        Board.LastDiceRoll = Player.DiceRoll;
        Board.LastDiceRollValue = sum;
    }

    /// <summary>Puts a tile kind that many squares ahead, for the rest of the run, and rebuilds the board.</summary>
    public VelmoraTile PutTile(string kind, int stepsAhead)
    {
        int index = (Player.LastStoppedTileIndex + stepsAhead) % Board.TileCount;
        Player.World.levelLayout.layout[index] = TemplateOf(kind);
        ReloadWorld();

        // A building upgrade may have picked this very square as the one it unlocks.
        var tile = Board.GetTile(index);
        tile.UnlockTileBehaviour(fireEvent: false);
        return tile;
    }

    /// <summary>Makes every square but the start plain, or of a kind that pays at once, so that turns run by themselves.</summary>
    public void ClearBoard(string kind = TileCatalogue.Plain)
    {
        var layout = Player.World.levelLayout.layout;
        Array.Fill(layout, TemplateOf(kind), 1, layout.Length - 1);
        ReloadWorld();
        // The squares that the town's buildings have yet to open would say so instead of paying.
        if (kind != TileCatalogue.Plain)
        {
            for (int index = 1; index < Board.TileCount; index++)
                Board.GetTile(index).UnlockTileBehaviour(fireEvent: false);
        }
    }

    /// <summary>Puts a tile kind two squares ahead and rolls onto it. Returns as its stop begins.</summary>
    public VelmoraTile LandOn(string kind)
    {
        const int Steps = 2;
        var tile = PutTile(kind, Steps);
        bool stopped = false;
        tile.onStopActionStart.Add(() => stopped = true);

        // One and one would be a double, which charges the meter from the second world on.
        Board.GameConfig.doubleDiceActiveWorld = int.MaxValue;
        Roll(Steps);
        RunUntil(() => stopped);
        return tile;
    }

    /// <summary>Moves to the start of a world, counted from 1, without its predecessors' prizes.</summary>
    public void GoToWorld(int number)
    {
        Player.OnWorldCompleted();
        Player.WorldIndex = number - 1;
        ReloadWorld();
    }

    public void Grant(int gold = 0, int gems = 0, int keys = 0, int tokens = 0, int xp = 0)
    {
        Player.Gold += gold;
        Player.Gem += gems;
        Player.Key += keys;
        Player.Token += tokens;
        Player.XP += xp;
        Step();
    }

    private static VelmoraTile TemplateOf(string kind) =>
        GameContent.Current.Tiles.Kinds.Any(known => known.Name == kind)
            ? GameContent.Current.Tiles.Template(kind)
            : throw new HarnessException($"No feature has added a tile kind named \"{kind}\".");

    private void ReloadWorld()
    {
        Player.SaveCharacterHealth(Board.Character);
        Board.LoadWorld();
        RunUntil(() => Board.WorldView.IsAlive());
        Settle();
    }
}
