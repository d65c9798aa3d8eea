namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    public LotteryMenu LotteryScreen => Board.MenuConfig.lotteryMenuReference.GetMenuSafe(Context.MenuManager);

    public BankHeistMenu HeistScreen => Board.MenuConfig.bankHeistMenuReference.GetMenuSafe(Context.MenuManager);

    public DiceBattleMenu DiceBattleScreen => Board.MenuConfig.diceBattleMenuReference.GetMenuSafe(Context.MenuManager);

    public DicePrisonMenu PrisonScreen => Board.MenuConfig.dicePrisonMenuReference.GetMenuSafe(Context.MenuManager);

    /// <summary>Rubs a card clear with two strokes across all its covers, once it is on top.</summary>
    public void ScratchLotteryCard(int index = 0)
    {
        RunUntil(() => IsShown("Foil"));
        var covers = LotteryScreen.ScratchAreas[index].lotteryScratchItems;
        var (first, last) = (covers[0].scratchImage.RectNode, covers[covers.Count - 1].scratchImage.RectNode);
        RunUntil(() => CanTap(first) && CanTap(last));
        var (left, right) = (PointerProbe.FindPoint(first)!.Value, PointerProbe.FindPoint(last)!.Value);
        foreach (float height in (float[])[-24, 24])
        {
            var (rise, overrun) = (
                new Vector2(0, height * DrawList.ScreenScale),
                new Vector2(45 * DrawList.ScreenScale, 0)
            );
            Drag(left - overrun + rise, right + overrun + rise, 0.5f);
        }
    }

    /// <summary>Opens the heist's boxes in order until one kind of loot is matched.</summary>
    public void OpenDepositBoxes()
    {
        RunUntil(() => HeistScreen.Active);
        for (int box = 0; HeistScreen.boxesGroup.Interactable; box++)
            Tap(HeistScreen.items[box].button);
    }

    public void RollInDiceBattle(int sum) => RollOnScreen(DiceBattleScreen.rollButton, sum);

    public void RollInPrison(int sum) => RollOnScreen(PrisonScreen.rollButton.button, sum);

    /// <summary>Seeds the shared generator so that the next pairs of dice on a screen have these sums.</summary>
    public static void LoadDice(params int[] sums)
    {
        for (long seed = 0; ; seed++)
        {
            Rng.Seed(seed);
            if (!sums.All(sum => DiceSplitter.RandomFace() + DiceSplitter.RandomFace() == sum))
                continue;
            Rng.Seed(seed);
            return;
        }
    }

    private void RollOnScreen(Button button, int sum)
    {
        RunUntil(() => CanTap(button));
        LoadDice(sum);
        Tap(button);
    }
}
