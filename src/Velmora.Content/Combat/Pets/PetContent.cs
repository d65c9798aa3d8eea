/*
 * Sets up the pet page, the pet items and the pet rules, taking the numbers from the single row of
 * PetRules.csv. The rules are read first because the catalogue needs their unlock levels.
 */
namespace Vantor.Velmora.Content;

/// <summary>The pets, their rules and their page.</summary>
internal sealed class PetContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Menus.petMenuReference.menuRes = PetScreen.Menu;
        var rules = Table.Read<RulesRow>("PetRules.csv").Single();
        new PetCatalogue(rules.unlock_levels).Fill(ItemSets.Pets);
        // The table counts worlds from 1 but the configuration from 0, so a first_world of 4
        // becomes index 3.
        game.AddConfiguration(
            new PetConfiguration
            {
                petEnabledWorldIndex = rules.first_world - 1,
                slotCount = rules.slots,
                newPetUnlockChance = rules.new_pet_chance,
                petLevelCardRequirements = rules.cards_per_level,
                petLevelUpPaymentModule = Payments.Tokens,
                petLevelUpCostFunc = rules.level_price,
            }
        );
    }

    private sealed record RulesRow(
        int first_world,
        int slots,
        float new_pet_chance,
        int[] cards_per_level,
        SeriesFunction level_price,
        int[] unlock_levels
    );
}
