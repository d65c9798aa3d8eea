/*
 * Covers perks from their texts to their effects on the fighter, the items and the save. Most
 * tests build a perk from a kind or a parsed text, set the hero's or player's starting values,
 * send it through Apply and compare the result. Others call the texts, the random picker or the
 * conditions directly and apply nothing. Level, Hero and Player belong to the same running board,
 * so values set through one show up in what the perk reads.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class PerkTests : BoardTest
{
    private LevelPlayer Level => Board.Player;

    [Fact]
    public void EveryKindCanBeDescribedShownAndApplied()
    {
        var kinds = PerkKinds.Serializer.perkDefinitionMap.Values.OfType<AmountPerkDefinition>().ToList();
        // Assert.All passes on an empty list, so the count guards against a map that was never
        // filled.
        Assert.True(kinds.Count > 30);
        // Hurt, so that a heal has an amount to show.
        Hero.HP = Hero[StatType.MaxHP] / 2;
        Assert.All(
            kinds,
            kind =>
            {
                var perk = kind.Of(2);
                Assert.NotNull(perk.GetIcon(Level));
                Assert.Contains(kind.perkName, perk.GetDescription(Level, "FFFFFF", 20));
                // Whatever the kind, the short amount must begin with a digit, with at most a plus
                // sign before it.
                Assert.Matches(@"^\+?\d", perk.GetAmountDescription(Level));
                perk.PlayLabelEffect(Level);
                perk.PlayParticleEffect(Level, Vector3.Zero);
                Apply(perk);
            }
        );
        Game.Run(1);
    }

    /// <summary>
    /// The colour tag wraps the number alone. The percent sign stays outside it, a plus sign stands
    /// before the tag, a minus sign within it, and 1500 is shortened to 1.5K.
    /// </summary>
    [Theory]
    [InlineData("Attack 5", "+<color=#FFF>5</color> Attack")]
    [InlineData("DefencePercent -10", "<color=#FFF>-10</color>% Defence")]
    [InlineData("Gold 1500", "<color=#FFF>1.5K</color> Gold")]
    public void DescriptionsColourTheirAmount(string perk, string expected) =>
        Assert.Equal(expected, Perks.Parse(perk).GetDescription(Level, "FFF"));

    /// <summary>
    /// An amount of 1 or -1 takes the singular. Gold has one form for both, and a shortened amount
    /// takes the plural.
    /// </summary>
    [Theory]
    [InlineData("Keys 1", "1 Key")]
    [InlineData("Keys 2", "2 Keys")]
    [InlineData("Gems -1", "-1 Gem")]
    [InlineData("Gold 1", "1 Gold")]
    [InlineData("MarketCoins 1500", "1.5K Market Coins")]
    public void ItemsAreNamedInTheNumberOfTheirAmount(string perk, string expected) =>
        Assert.Equal(expected, Perks.Parse(perk).GetShortDescription(Level));

    /// <summary>
    /// The order matters: half the health goes first, then the maximum grows by a tenth and current
    /// health is expected to rise by 10 with it. A CritChance of 5 means five percentage points, so
    /// 0.05 is added and not multiplied.
    /// </summary>
    [Fact]
    public void StatPerksChangeTheFighter()
    {
        float maxHealth = Hero[StatType.MaxHP];
        float crit = Hero[StatType.CritChance];

        Apply(Perks.HealthPercent(-50));
        Apply(Perks.Parse("MaxHealthPercent 10"));
        Apply(Perks.Parse("CritChance 5"));

        Assert.Equal(maxHealth * 1.1f, Hero[StatType.MaxHP], 0.01f);
        Assert.Equal(maxHealth / 2 + 10, Hero.HP, 0.01f);
        Assert.Equal(crit + 0.05f, Hero[StatType.CritChance], 0.0001f);
    }

    [Fact]
    public void AHealOffersWhatItWillHeal()
    {
        var heal = Perks.HealthPercent(60);
        float maxHealth = Hero[StatType.MaxHP];
        // A 60 percent heal is worth more than the 12 points missing, so the text is held to 12.
        Hero.HP = maxHealth - 12;
        Assert.Equal("+12 Health", heal.GetDescription(Level, "", 0));

        // With a quarter left, 75 percent is missing and the whole 60 percent fits. Applying it
        // must end at 0.85 of the maximum, the amount the text promised.
        Hero.HP = maxHealth / 4;
        Assert.Equal($"+{MathF.Round(maxHealth * 0.6f)} Health", heal.GetDescription(Level, "", 0));

        Apply(heal);
        Assert.Equal(maxHealth / 4 + maxHealth * 0.6f, Hero.HP, 0.01f);

        // At full health the offer says so, where it read "+0 Health" on a reward's tile.
        Hero.HP = maxHealth;
        Assert.Equal("Health is full", heal.GetDescription(Level, "", 0));
        Assert.Equal("Full", heal.GetAmountDescription(Level));
        Hero.HP = maxHealth - 1;
        Assert.Equal("+1", heal.GetAmountDescription(Level));
    }

    /// <summary>The heal's label after a stop says what it heals, as its offer does, and so at full health.</summary>
    [Fact]
    public void AHealsLabelSaysWhatItHeals()
    {
        var heal = Perks.HealthPercent(60);
        float maxHealth = Hero[StatType.MaxHP];
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Level.GameContext!, out var labels));
        var shown = new List<string>();
        // The first round lacks 12 health and the second lacks none, so one run covers both the
        // capped and the full label.
        foreach (float missing in new[] { 12f, 0f })
        {
            Hero.HP = maxHealth - missing;
            heal.PlayLabelEffect(Level);
            Game.Run(3);
            // Inactive labels are searched too, as a label may have been switched off by the time
            // three seconds have passed.
            shown.AddRange(Scene.FindAll<LabelEffect>(includeInactive: true).Select(label => label.label.Text));
        }
        Assert.Contains(shown, text => text.Contains("+12", StringComparison.Ordinal));
        Assert.Contains("Health is full", shown);
        Assert.DoesNotContain(
            shown,
            text => text.Contains($"+{MathF.Round(maxHealth * 0.6f)}", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void MoreMaximumHealthDoesNotRaiseTheFallen()
    {
        // A higher maximum normally lifts current health as well, as StatPerksChangeTheFighter
        // shows. At 0 health that would bring a beaten hero back.
        Hero.HP = 0;

        Apply(Perks.Parse("MaxHealth 20"));

        Assert.False(Hero.Alive);
    }

    [Fact]
    public void AnIncomeIncreaserRaisesItemPerks()
    {
        Player.Gold = 0;
        Player.Token = 10;
        PerkKinds.Gold.incomeIncreaser = Items.Tokens;

        // Ten tokens raise 200 by ten percent to 220. With the flat setting on, the same tokens
        // add 10, which gives 210.
        Apply(Perks.Gold(200));
        PerkKinds.Gold.incomeIncreaserFlat = true;
        Apply(Perks.Gold(200));

        Assert.Equal(220 + 210, Player.Gold);
    }

    [Fact]
    public void UpgradesRespectTheirFilterAndKeepEarlierChanges()
    {
        var perk = PerkKinds.Attack.Of(50);

        // Only the runtime value moves here: it goes from 50 to 60, and the base stays at 50.
        perk.ChangeValue(
            10,
            [PerkKinds.Attack],
            excludeInstadInclude: false,
            percentage: false,
            changeBaseValue: false
        );
        // An empty filter lets any kind through. Ten percent of the base of 50 is 5, which is
        // added to both values: 55 and 65. A tenth of the runtime value would have given 66.
        perk.ChangeValue(10, [], excludeInstadInclude: false, percentage: true, changeBaseValue: true);
        // This call excludes Attack, and the next one includes Gold alone, so neither may add its
        // 99.
        perk.ChangeValue(99, [PerkKinds.Attack], excludeInstadInclude: true, percentage: false, changeBaseValue: true);
        perk.ChangeValue(99, [PerkKinds.Gold], excludeInstadInclude: false, percentage: false, changeBaseValue: true);

        Assert.Equal((55, 65), (perk.values[0], perk.RuntimeValues[0]));
        // A clone starts from the base value, so the earlier change to the runtime value alone
        // does not pass to it.
        Assert.Equal(55, perk.Clone().RuntimeValues[0]);
    }

    [Fact]
    public void APickerDrawsOnlyWhatThePlayerCanReceive()
    {
        var price = new PerkListWithWeight { perks = [Perks.Gold(-30)], weight = 1 };
        var later = new PerkListWithWeight
        {
            perks = [Perks.Gems(1)],
            weight = 1000,
            conditions = [new WorldCondition { minWorldIndex = 1 }],
        };
        // The set called later outweighs the other by 1000 to 1, but its world condition rules it
        // out before weights count.
        var picker = new RandomPerkPicker { perkSetups = [later, price] };

        // A perk of -30 gold is a price, so 29 gold is one too few and 30 is just enough.
        Player.Gold = 29;
        Assert.Null(picker.GetRandomPerks(Game.Context, out _));

        Player.Gold = 30;
        Assert.Same(price.perks, picker.GetRandomPerks(Game.Context, out int index));
        // The index is 0 although the drawn set stands second in perkSetups, so it is not the
        // position in that array.
        Assert.Equal(0, index);
    }

    // The same sacrifice taken on every pass stops at what leaves a tenth of the stat, and the save keeps no more.
    [Fact]
    public void DealsForTheWorldLeaveAStatATenthOfItself()
    {
        float maxHealth = Hero[StatType.MaxHP];
        // Three deals of -30 percent already reach -90 percent. The fourth would make -120 percent
        // and turn the stat negative, so it must change nothing.
        for (int deal = 0; deal < 4; deal++)
            Apply(Perks.Parse("MaxHealthPercent -30"));

        Assert.Equal(maxHealth / 10, Hero[StatType.MaxHP], 0.01f);
        Assert.Equal(
            StatBuffData.LeastPercentageInLevel,
            Game.Context.BaseGameProgressValue.GetFloat(
                PlayerModel.MaxHpSaveKeyPrefix + StatBuffData.PercentageInLevelKeySuffix
            )
        );
    }

    [Fact]
    public void ConditionsTurnAtTheirBoundaries()
    {
        Player.Gold = 10;
        // Each row sits on or next to a limit: 10 gold is enough for a count of 10 but not less
        // than 10, and a bonus of 3 lies within a range from 3 to 3.
        Player.ATKStatBuff.StatBuffInLevel = 3;
        (Condition Condition, bool Met)[] cases =
        [
            (new HasEnoughItemCondition { itemPath = Items.Gold, count = 10 }, true),
            (new LessThanItemCondition { itemPath = Items.Gold, count = 10 }, false),
            (new LessThanItemCondition { itemPath = Items.NoAds }, true),
            (
                new PlayerBonusStatCondition
                {
                    statType = StatType.ATK,
                    min = 3,
                    max = 3,
                },
                true
            ),
            (new PlayerBonusStatCondition { statType = StatType.HP, min = 9 }, true),
            (new PlayerStatCondition { statType = StatType.HP, max = Hero.HP - 1 }, false),
            (new PlayerHealthRatioCondition { ratio = 1 }, false),
            (new ProbabilityCondition { probability = 0 }, false),
        ];

        Assert.All(cases, known => Assert.Equal(known.Met, known.Condition.IsMet(Game.Context)));
    }

    private void Apply(Perk perk) => perk.ApplyPerk(Level, sourceLevel: true, "test", "");
}
