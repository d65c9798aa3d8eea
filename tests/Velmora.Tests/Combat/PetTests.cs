/*
 * Checks pets from the menu to the fight: owning, levelling and equipping them, what their skills
 * do, where they stand, and the table they come from. PetModel holds cards and equipment, while
 * the pets seen in a fight are characters sitting in the hero's slots. Skill tests go round the
 * menus: PetWith puts a pet with one written skill into the first slot, and Strike lets it attack
 * once and waits for the outcome. The placement tests equip real pets and measure them during a
 * fight on the board.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class PetTests : DuelTest
{
    private PetModel Pets => PetModel.Get(Game.Context);

    [Fact]
    public void APetIsLevelledAndEquippedByPointerAndShowsOnlyInFights()
    {
        Game.Tap("Gear tab");
        Game.Run(0.5f);
        // The tab is hidden at the start of the game, so the test moves on to the second world
        // before using it.
        Assert.False(Game.IsShown("Tabs/Pets"));
        Board.MainMenu.OpenMainMenu();
        Game.GoToWorld(2);
        // The first card makes the pet owned and the other two count towards the next level, hence
        // 2/2 below. The tokens match the price exactly, so the upgrade leaves none.
        Pets.AddPetCard(Pet("Biscuit"), 3);
        Player.Token = Pets.GetPetUpgradeCost(Pet("Biscuit"));

        Game.Tap("Gear tab");
        Game.Tap("Tabs/Pets");
        Game.Tap("Your pets/Biscuit");
        var card = Scene.Find<VelmoraPetMenu>()!.ownedPetViewCollection[0];
        Assert.Equal("2/2", card.levelProgressLabel.Text);
        Game.Tap("Level up");
        Game.Tap("Pet info/Equip");
        Assert.Equal(("Lv.2", "0/3", 0), (card.levelLabel.Text, card.levelProgressLabel.Text, Player.Token));
        Assert.Contains("-0.12", Scene.Find<PetInfoPopup>()!.cooldownText.Text);
        Game.Tap("Dismiss");
        Game.Tap("Draw pets");
        Game.RunUntil(() => Board.MainMenu.ShopSubMenuManager.IsMenuOpen && !Game.IsShown("Pet page"));

        // The equipped pet has to survive a restart, and then stay hidden until a fight begins.
        Game.Restart();
        Game.Settle();
        Assert.False(Hero.pets[0]!.SceneObject.ActiveSelf);
        Game.LandOn("battle");
        Game.Run(1);
        Assert.True(Hero.pets[0]!.SceneObject.ActiveSelf && Game.IsShown("Pet cooldown"));
    }

    [Fact]
    public void DrawsGoOnOnceEveryPetIsOwnedAndTheTopLevelTakesNoPayment()
    {
        // A chance above 1 makes a new pet certain while one is still unowned, so twenty draws are
        // more than enough for the eight. A hundred cards a draw leave no shortage in the upgrades
        // that follow.
        Pets.PetConfig.newPetUnlockChance = 2;
        for (int draw = 0; draw < 20; draw++)
            Pets.AddPetCard(Pets.DropPet(), 100);
        Assert.Equal((8, 0), (Pets.GetOwnedPets().Count, Pets.GetUnownedPets().Count));

        var pet = Pet("Pip");
        Player.Token = 10_000;
        // One upgrade for each entry in the requirements reaches the top level. The next attempt
        // must be refused with the tokens untouched.
        Assert.All(Pets.PetConfig.petLevelCardRequirements, _ => Assert.True(Upgrade(pet)));
        int tokens = Player.Token;
        Assert.False(Upgrade(pet));
        var card = PetScreenCard(pet);

        Assert.Equal(
            (tokens, "Full", 1),
            (Player.Token, card.levelProgressLabel.Text, card.levelProgressFilImage.FillAmount)
        );
        // With no pets to draw from, the drop is an invalid path and not an exception.
        Pets.PetSet.items.Clear();
        Assert.False(Pets.DropPet().IsValid);
    }

    [Fact]
    public void AStatBuffGrowsWithTheLevelWithoutStackingAndLeavesWithItsPet()
    {
        float attack = Hero[StatType.ATK];
        var fox = Pet("Ember");
        Pets.AddPetCard(fox, 3);
        Pets.EquipPet(fox);
        Assert.Equal(attack * 1.05f, Hero[StatType.ATK], 0.001f);

        Player.Token = 100;
        Assert.True(Upgrade(fox));
        // The second level replaces the first one's bonus. Stacked, the two would give 1.05 * 1.06
        // = 1.113 times the attack.
        Assert.Equal(attack * 1.06f, Hero[StatType.ATK], 0.001f);

        Pets.UnEquipPet(fox);
        Assert.Equal(attack, Hero[StatType.ATK]);
    }

    /// <summary>
    /// Three burn ticks of 8 take 24 from the 1000, in spite of 500 defence. Execute kills at three
    /// tenths of the health and leaves an enemy at four tenths untouched.
    /// </summary>
    [Theory]
    [InlineData("Burn 0.5 3", 1, 1000 - (3 * 8), false)]
    [InlineData("Burn 0.5 3", 1, 1000 - (3 * 8), true)]
    [InlineData("Execute 0.3 0.1", 0.3f, 0, false)]
    [InlineData("Execute 0.3 0.1", 0.4f, 400, false)]
    public void SkillDamageIgnoresDefence(string skill, float healthRatio, float healthLeft, bool fast)
    {
        var enemy = Fighter(1000, 0, def: 500);
        enemy.HP = 1000 * healthRatio;

        Strike(PetWith(skill), enemy, fast);

        Assert.Equal(healthLeft, enemy.HP, 0.01f);
    }

    [Fact]
    public void ExtraAttacksDoNotChainAndThePetReturnsToItsSlot()
    {
        var (pet, enemy) = (PetWith("DoubleAttack 2"), Fighter(1000, 0));
        var hits = HitsOn(enemy);

        Strike(pet, enemy);

        // Two hits, for the extra attack does not set off another. A local position of zero means
        // the pet is back in its slot.
        Assert.Equal((2, Vector3.Zero), (hits.Count, pet.Transform.LocalPosition));
    }

    [Fact]
    public void APetStrikesABigEnemyFromOutsideItsBody()
    {
        var (pet, enemy) = (PetWith("Normal 1"), Fighter(1000, 0));
        enemy.Transform.LocalScale = new Vector3(3);
        enemy.Transform.Position = pet.Transform.Position + new Vector3(5, 0, 0);
        Game.Run(0.1f);
        // Empty until the first hit, and only that hit is measured; still empty after the strike,
        // it shows that none landed.
        float? clearance = null;
        enemy.OnHitEvent.Add(_ =>
        {
            var away = pet.Transform.Position - enemy.Transform.Position;
            // Its bite lunges: what matters is that it stands outside the enemy, not inside its legs.
            clearance ??= (away with { Y = 0 }).Length() - enemy.ReachToward(away);
        });

        Strike(pet, enemy);

        Assert.NotNull(clearance);
        Assert.True(clearance > 0, $"The pet stood {-clearance} into the enemy.");
        // Keeps the test meaningful: with a body smaller than the range, a pet that ignored the
        // body would pass as well.
        Assert.True(enemy.ReachToward(Vector3.Left) > pet.attackRange, "The enemy is no bigger than the pet's range.");
    }

    [Fact]
    public void PetsInTheirSlotsStandClearOfTheEnemysBlowsThroughAFight()
    {
        // The desert's mummy reaches out with both arms, and it lunges as it strikes.
        Game.GoToWorld(2);
        foreach (string name in new[] { "Biscuit", "Waddles", "Ember" })
        {
            Pets.AddPetCard(Pet(name), 3);
            Pets.EquipPet(Pet(name));
        }
        var enemy = Game.LandOn("elite").Require<EliteBattleTileBehaviour>().enemy;
        Game.Tap("Fight");
        Game.RunUntil(() => enemy.InCombat);
        // Far more health than the pets can take off, so the fight outlasts the four seconds
        // watched.
        enemy.HP = enemy[StatType.MaxHP] * 100;

        // A pet's own figure keeps its size, taken once: what it shoots flies off from it.
        var sizes = Hero
            .pets.OfType<PetCharacter>()
            .ToDictionary(pet => pet, pet => pet.ReachToward(enemy.Transform.Position - pet.Transform.Position));
        var (least, worst) = (float.MaxValue, "");
        float end = Clock.Time + 4;
        Game.RunUntil(() =>
        {
            foreach (var (pet, size) in sizes)
            {
                // Its own strike runs it up to the enemy.
                if (pet.Transform.LocalPosition != Vector3.Zero)
                    continue;
                var apart = pet.bodyTransform!.Position - enemy.bodyTransform!.Position;
                // Distance over the ground less both bodies: 3 apart with reaches of 1.5 and 0.5
                // leaves 1 between them, and a negative gap means they overlap.
                float gap = apart.XZ.Length() - enemy.ReachToward(apart) - size;
                if (gap < least)
                    (least, worst) = (gap, $"{pet.SceneObject.Name} stands {-gap} into the enemy at {Clock.Time}");
            }
            return Clock.Time > end;
        });
        Assert.True(least > 0, worst);
    }

    [Fact]
    public void PetsInAFightAreDrawnClearOfTheHeroAndOfEachOtherInsideTheShot()
    {
        Game.GoToWorld(2);
        foreach (string name in new[] { "Biscuit", "Waddles", "Ember" })
        {
            Pets.AddPetCard(Pet(name), 3);
            Pets.EquipPet(Pet(name));
        }
        var enemy = Game.LandOn("elite").Require<EliteBattleTileBehaviour>().enemy;
        enemy.HP = enemy[StatType.MaxHP] * 100;
        Game.Tap("Fight");
        Game.RunUntil(() => enemy.InCombat);
        Game.Run(0.8f);
        // Before the first strike, which runs a pet up to the enemy.
        Assert.All(Hero.pets.OfType<PetCharacter>(), pet => Assert.Equal(Vector3.Zero, pet.Transform.LocalPosition));

        var camera = Camera.Main!;
        var view = camera.Transform.Rotation;
        // The pets hang below the hero, so a plain search would count their pictures as his. A
        // part is kept if the nearest character above it is the hero himself.
        var hero = FigureRoom
            .Seen(
                [
                    .. Hero.FindAllInChildren<SlotRenderer>()
                        .Where(part => part.FindInParents<VelmoraCharacter>() == Hero),
                ],
                view
            )!
            .Value;
        var pets = Hero.pets.OfType<PetCharacter>().ToList();
        Assert.Equal(3, pets.Count);
        // Grows with each pet, so the third is compared with the hero and both earlier pets, and
        // no pair is left out.
        List<Rect> drawn = [hero];
        foreach (var pet in pets)
        {
            var seen = FigureRoom.Seen(pet.FindAllInChildren<SlotRenderer>(), view)!.Value;
            Assert.True(
                FigureRoom.Clear(seen, drawn),
                $"{pet.SceneObject.Name} is drawn at {seen}, into {string.Join(", ", drawn)}."
            );
            drawn.Add(seen);
            // Viewport coordinates run from 0 to 1 across the shot. The pet's feet and a point one
            // unit above them must both lie inside.
            var (low, high) = (
                camera.WorldToViewport(pet.Transform.Position),
                camera.WorldToViewport(pet.Transform.Position + Vector3.Up)
            );
            Assert.True(
                low.X is > 0 and < 1 && low.Y > 0 && high.Y < 1,
                $"{pet.SceneObject.Name} stands out of the shot at {low}."
            );
        }
    }

    [Fact]
    public void SureChancesFreezeShieldAndFindTreasure()
    {
        var enemy = Fighter(1000, 0);
        // Each strike runs the clock for five seconds, so the freeze must outlast two of them to
        // be seen at the end.
        Strike(PetWith("Freeze 1 60"), enemy);
        Strike(PetWith("Shield 1 1"), enemy);
        PetWith("Treasure 1").OnCombatEnd();

        Assert.True(enemy.freezeModule.IsFrozen);
        // The order matters, for the first call uses up the shield's one charge and returns 0, and
        // the second takes the full 9.
        Assert.Equal([0, 9], [Hero.TakeDamage(9, 1, true, null, null), Hero.TakeDamage(9, 1, true, null, null)]);
        Assert.Equal(1, Game.Context.BaseGameProgressValue.GetQuantityItemSet(ItemSets.Chests)[Items.Chest(1).id]);
    }

    [Fact]
    public void HealingMendsOnlyThePetAndASlowWearsOff()
    {
        // Both start at 1 so that healing has room to show: the healer rises to 3 while the hero
        // must stay where he is.
        var (healer, enemy) = (PetWith("Heal 0.002"), Fighter(1000, 0));
        (healer.HP, Hero.HP) = (1, 1);

        Strike(healer, enemy);
        Strike(PetWith("Slow 0.5 8"), enemy);

        Assert.Equal((3, 1, 0.5f), (healer.HP, Hero.HP, enemy.slowModule.AttackSpeedMultiplier));
        // The slow lasts eight seconds. The strike has used five of them, so it still holds above,
        // and four more carry it past the end.
        Game.Run(4);
        Assert.Equal(1, enemy.slowModule.AttackSpeedMultiplier);
    }

    [Theory]
    [InlineData("", "Bites")]
    [InlineData("5%", "Bites 5%")]
    public void ASkillRowShowsItsBonusOnlyWhenThereIsOne(string bonus, string text)
    {
        var row = Board.MenuConfig.petMenuReference.menuRes!.Value.petInfoPopup.mainSkillUI;
        row.descriptionFormat = "{0} {1}";

        row.UpdateView(null, "Bites", isUnlocked: true, PetSkillUI.NoLevel, bonus);

        Assert.Equal(text, row.label.Text);
    }

    [Fact]
    public void ThePetTableKeepsToWhatTheRulesAndThePageRelyOn()
    {
        var pets = Pets.PetSet.items.Select(pair => pair.Value).ToArray();
        Assert.Distinct(pets.Select(pet => pet.GetComponentFromContent<PetCharacter>(0)!.SceneObject.Name));
        Assert.InRange(Pets.PetConfig.petEnabledWorldIndex, 0, GameContent.Current.Worlds.worlds.Length - 1);
        // Pets whose values are exactly [1] are exempt from the checks on picture and skills.
        Assert.All(
            pets.Where(pet => pet.values is not [1]),
            pet =>
            {
                var fighter = pet.GetComponentFromContent<PetCharacter>(0)!;
                Assert.NotNull(pet.sprite);
                SkillEntry[] skills =
                [
                    fighter.passiveSkill,
                    fighter.mainSkill,
                    .. fighter.skills.Select(unlock => unlock.skillRef.Skill!),
                ];
                Assert.All(
                    skills,
                    skill =>
                    {
                        // A skill needs at least one effect, and no two of its effects may share a
                        // definition.
                        var definitions = skill.Effectors().Select(effector => effector.skillDefinition).ToArray();
                        Assert.NotEmpty(definitions);
                        Assert.Distinct(definitions);
                        Assert.Matches("[0-9]", skill.GetDescription());
                        Assert.All(
                            definitions.OfType<PetApplyDamageOverTimeSkill>(),
                            burn => Assert.True(burn.tickPeriod > 0)
                        );
                    }
                );
            }
        );
    }

    /// <summary>
    /// First throws for an unknown name, so a misspelt pet fails here and not in a later assertion.
    /// </summary>
    private ItemSet.ItemPath Pet(string name) =>
        new(Pets.PetSet, Pets.PetSet.items.First(pet => pet.Value.name == name).Key);

    private bool Upgrade(ItemSet.ItemPath pet)
    {
        // Stays null until the model answers through the callback, which may take frames; a
        // refusal is an answer too.
        bool? upgraded = null;
        Pets.TryUpgrade(pet, success => upgraded = success);
        Game.RunUntil(() => upgraded != null);
        return upgraded == true;
    }

    /// <summary>
    /// Fills the popup's own card straight from the model, so the page need not be open.
    /// </summary>
    private PetView PetScreenCard(ItemSet.ItemPath pet)
    {
        var card = Board.MenuConfig.petMenuReference.menuRes!.Value.petInfoPopup.petView;
        PetView.UpdatePetView(Pets, pet, card);
        return card;
    }

    /// <summary>
    /// The body is Biscuit's, but its skills are swapped before InitializeSkills reads them, and
    /// the passive one is left blank so that only the skill under test acts. Equip comes last, once
    /// the stats exist.
    /// </summary>
    private PetCharacter PetWith(string skill)
    {
        var pet = new PetPathWrapper(Pet("Biscuit")).PetTemplate.Instantiate(Hero.petSlots[0]);
        (pet.mainSkill, pet.passiveSkill) = (new PetSkills().Parse(skill), new());
        pet.InitializeSkills();
        pet.Initialize(Game.Context);
        VelmoraCharacter.InitializeStats(pet, 1);
        pet.Equip(Hero, 0);
        return pet;
    }

    /// <summary>
    /// A fast strike is over when Attack returns, so no time is run. Otherwise five seconds cover
    /// the run to the enemy, the blows, three burn ticks and the way back to the slot.
    /// </summary>
    private void Strike(PetCharacter pet, VelmoraCharacter enemy, bool fast = false)
    {
        enemy.OnCombatStart();
        pet.Attack(enemy, null, CancellationToken.None, fast).Forget();
        Game.Run(fast ? 0 : 5);
    }
}
