/*
 * Checks the inventory model against the real item catalogue and the hero's meshes. Tests set up
 * state with Give, which fills the unworn inventory, and Wear, which fills the equip scheme, then
 * call the model and compare what it holds. Enumerating Model yields the unworn items, while
 * Scheme.EquippedItems yields the worn ones, so the order of both lists is part of what is
 * asserted. The later tests check the configuration itself, which the crafting and naming tests
 * rely on.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class InventoryModelTests : GearTest
{
    [Fact]
    public void BonusPerksOfOneKindAddUpWithoutChangingTheCatalogue()
    {
        // The same question is asked twice because a sum written back into the catalogue's perk
        // would make the second answer larger than 30 and 4.
        for (int ask = 0; ask < 2; ask++)
        {
            var perks = Model.GetBonusPerks(Gear.Item("BattleAxe", 3));
            Assert.Equal(
                [("CritDamage", 30f), ("Attack", 4f)],
                perks.Select(perk => (perk.perkDefinition.Name, perk.RuntimeValues[0]))
            );
        }
        Assert.Empty(Model.GetBonusPerks(Gear.Item("BattleAxe")));
    }

    [Fact]
    public void OverridesFollowTheRarityUntilOneIsMissing()
    {
        // Rarity 3 still bears the base name and rarity 4 has its own, while a default item yields
        // an empty name instead of throwing.
        var item = Gear.Item("BattleAxe", 4);
        Assert.Equal(
            ("Battle Axe", "Oakcleaver", ""),
            (Model.GetNameForItem(Gear.Item("BattleAxe", 3)), Model.GetNameForItem(item), Model.GetNameForItem(default))
        );

        // Rarity 4 now resolves to "Hatchet": the blank second step ends the search, so the name
        // of rarity 4 is not reached. The icon shows the same rule, as a picture on the second
        // step alone leaves the base sprite in place.
        var steps = item.path.set.GetTypedContent<ItemDefinition.Data>(item.path.id)!.RarityData;
        (steps[0].rarityNameOverride, steps[1].rarityNameOverride) = ("Hatchet", " ");
        steps[1].rarityIconOverride = Icons.Gem;
        Assert.Equal(("Hatchet", item.path.Item.sprite), (Model.GetNameForItem(item), Model.GetIconForItem(item)));
    }

    [Fact]
    public void AutoEquipTakesOnlyHigherRaritiesAndLosesNothing()
    {
        var axe = Wear("BattleAxe", 1);
        // The hammer shares the axe's slot and its rarity, and a tie does not count as better.
        Give("WarHammer", 1);
        Assert.False(Model.HasBetterItemToEquip());

        Wear("RangerCap");
        var crown = Give("RoyalCrown", 2);
        Assert.True(Model.HasBetterItemToEquip());
        Model.OnAutoEquipBestInslots();

        Assert.Equal([axe, crown], Model.Scheme.EquippedItems);
        // The displaced cap is appended behind the hammer that was already there, so swapping
        // loses nothing.
        Assert.Equal([Gear.Item("WarHammer", 1), Gear.Item("RangerCap")], Model);
        // Worn and unworn items both count, and a value triples per rarity: 3 for the axe, 3 for
        // the hammer, 9 for the crown at rarity 2 and 1 for the cap at rarity 0.
        Assert.Equal(3 + 3 + 9 + 1, Model.CalculateTotalItemValue());
    }

    [Fact]
    public void AutoCraftMergesOneStepAtATimeAndTakesWornItemsLast()
    {
        var axe = Give("BattleAxe", count: 7);
        var hat = Give("WizardHat", count: 2);
        Wear("WizardHat");
        var top = Give("RubyRing", 5, count: 3);

        Model.CraftAllCraftableItems();

        // Three equal items make one of the next rarity. Seven axes give two upgrades and leave
        // one, the two spare hats need the worn one as their third, and the rings stay because
        // rarity 5 goes no higher. Thirteen items less two for each of three merges makes seven.
        Assert.Equal([axe, axe.Upgraded, axe.Upgraded, hat.Upgraded, top, top, top], Model.OwnedItems);
        Assert.False(Model.HasCraftableItem());
        // Only two upgraded axes exist, so asking for three throws, and the count below shows that
        // nothing was consumed.
        Assert.Throws<InvalidOperationException>(() => Model.Craft(axe.Upgraded, 3));
        Assert.Equal(7, Model.Count);
    }

    [Fact]
    public void TheGearPerkGivesTheItemThatItsSeedShowed()
    {
        var perk = Perks.Parse("Gear 4");
        // Reading the description and applying the perk must draw the same item from seed 9, or
        // the player would be promised one thing and given another.
        string shown = perk.GetDescription(Board.Player, overrideSeed: 9);

        perk.ApplyPerk(Board.Player, sourceLevel: true, "test", "", overrideSeed: 9);

        Assert.Equal(shown, Model.GetNameForItem(Assert.Single(Model)));
        Assert.True(new HasEnoughRarityCondition { targetRarity = new(3) }.IsMet(Game.Context));
    }

    [Fact]
    public void EveryItemCanDropAndHasItsModelUnlessItIsARing()
    {
        var dropped = Enumerable.Range(0, 1000).Select(_ => Model.DropItem(Gear.Drop(0, 1))).ToHashSet();

        // The hash set folds repeated drops, so matching the catalogue's size means that no item
        // is left out of the draw.
        Assert.Equal(Gear.Slots.Sum(slot => slot.Set.items.NumberOfElements), dropped.Count);
        Assert.All(
            dropped.Where(item => item.path.set != Gear.Rings),
            item => Assert.NotNull(Hero.Transform.FindDeep(Model.GetVisualNameForItem(item)))
        );
        Assert.All(
            RarityConfiguration.Instance!.rarities.Skip(1),
            rarity => Assert.InRange(rarity.craftRequirementCount, 2, CraftMenu.MaxPicks)
        );
    }

    [Fact]
    public void SixSlotsOfNamedSetsEachHoldFourPiecesWithTheirOwnNamesAndPictures()
    {
        var config = InventoryConfiguration.GetConfigurationFromContext(Game.Context);
        var sets = config.ItemSets;
        Assert.Equal(6, sets.Length);
        Assert.Distinct(sets.Select(set => set.Name));
        Assert.Contains(Hero.weaponGearSet, sets);
        Assert.All(config.itemConfigurations, slot => Assert.True(slot.perkDefinition != null && slot.baseValue > 0));
        Assert.True(config.itemStatScaleFunc.EvaluateF(0) > 0 && config.equipSchemeSaveKey != "");

        var pieces = sets.SelectMany(set => set.items.Select(pair => pair.Value)).ToArray();
        Assert.All(sets, set => Assert.True(set.items.NumberOfElements >= 4, set.Name));
        Assert.Distinct(pieces.Select(piece => piece.name));
        Assert.Distinct(pieces.Select(piece => piece.sprite));
        // Steps must be numbered 1, 2, 3 and so on without gaps, so RarityData[0] belongs to
        // rarity 1.
        Assert.All(
            sets.SelectMany(set => set.items.Select(pair => set.GetTypedContent<ItemDefinition.Data>(pair.Key)!)),
            data =>
                Assert.Equal(
                    Enumerable.Range(1, data.RarityData.Length),
                    data.RarityData.Select(step => step.rarityReference.rarityIndex)
                )
        );
    }

    [Fact]
    public void TheWeaponAlwaysShowsAndTheRestOnlyInFights()
    {
        string[] parts = ["Sword", "BattleAxe", "Helmet", "WizardHat", "TrailBoots"];
        // Sorting makes the result independent of the hierarchy's order, and repeated names are
        // kept, which is why a pair of boots appears twice.
        string[] Shown() =>
            [
                .. Hero.FindAllInChildren<MeshRenderer>()
                    .Select(mesh => mesh.SceneObject.Name)
                    .Where(parts.Contains)
                    .Order(),
            ];
        Wear("BattleAxe");
        Wear("WizardHat");
        Wear("TrailBoots");
        Assert.Equal(["BattleAxe", "Helmet"], Shown());

        Hero.OnCombatStart();
        Assert.Equal(["BattleAxe", "TrailBoots", "TrailBoots", "WizardHat"], Shown());

        Hero.WearOffSkins();
        Assert.Equal(["BattleAxe", "Helmet"], Shown());
    }
}
