namespace Vantor.Velmora;

public sealed partial class DicePrisonTileBehaviour
{
    /// <summary>What a stay in the prison is drawn from, and the stay drawn last.</summary>
    public sealed class Configuration
    {
        public int[] randomRequiredDiceValues = [];

        /// <summary>One for each row; there are at least as many <see cref="badPerkPickers"/>.</summary>
        public RandomPerkPicker[] goodPerkPickers = [];
        public RandomPerkPicker[] badPerkPickers = [];
        public bool getUpgradesForGoodPerks = true;
        public bool getUpgradesForBadPerks;
        public PerkPair[] contents = [];
        public bool decreaseRequiredDiceValueOnFail = true;

        public int RequiredDice { get; private set; }

        public IEnumerable<RandomPerkPicker> UpgradablePickers =>
            [.. getUpgradesForGoodPerks ? goodPerkPickers : [], .. getUpgradesForBadPerks ? badPerkPickers : []];

        public void Init(BaseGameContext context)
        {
            if (randomRequiredDiceValues.Length == 0)
                Log.Error("No random required dice values provided.");
            else
                RequiredDice = Rng.Pick(randomRequiredDiceValues);
            contents = [.. goodPerkPickers.Select((good, row) => new PerkPair(Pick(good), Pick(badPerkPickers[row])))];

            Perk Pick(RandomPerkPicker picker) => picker.GetRandomPerks(context, out _)![0];
        }

        public void DecreaseRequiredDiceValue()
        {
            if (decreaseRequiredDiceValueOnFail)
                RequiredDice--;
        }

        /// <summary>A row's reward for escaping and its penalty for failing.</summary>
        public record struct PerkPair(Perk upgradePerk, Perk downgradePerk);
    }

    /// <summary>How bold a simulated player is.</summary>
    public sealed class SimulationConfiguration
    {
        /// <summary>The chance of rolling on after each row, once free to leave.</summary>
        public float[] escapedRollChances = [];
    }
}
