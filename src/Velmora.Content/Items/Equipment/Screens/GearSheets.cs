/*
 * Builds three views of the hero's equipment: the details of one item, the sheet of total stats,
 * and a separate popup with the bonuses from gear. The first two are hidden parts of the gear
 * screen and share the frame made by Sheet; the popup is an asset of its own, opened by the
 * GearBonusesButton inside the stat sheet. Both stat views use StatTable, so their rows and order
 * agree, but they fill the labels with different numbers.
 */
namespace Vantor.Velmora.Content;

/// <summary>What opens over the gear screen: an item's details, and the hero's stats.</summary>
public static class GearSheets
{
    // The total beside what the boosts start from: as a product with the boosts' rate, it read false while a pet out
    // raised the stat too, which the rate leaves out.
    private const string PointsFormat = "{0} <size=72%>({1} before boosts)</size>";
    /// <summary>
    /// The percent sign stands outside the braces and is plain text, so nothing is multiplied by
    /// 100. A value of 12.5 reads "12.5%", but 0.125 would read "0.1%": rates have to arrive in per
    /// cent.
    /// </summary>
    private const string ShareFormat = "{0:0.#}%";

    /// <summary>
    /// The labels go straight into the menu's fields through the out arguments, in the order of the
    /// table's rows. The close button is created before the column because it is also its first
    /// child.
    /// </summary>
    public static readonly AssetLink<InventoryStatusMenu> Bonuses = Popup<InventoryStatusMenu>(
        "Gear bonuses",
        menu =>
        {
            menu.buffColor = Palette.Confirm.Darker(0.3f);
            menu.exitButton = CloseButton();
            return Column(
                menu.exitButton,
                Body("Your own strength, and what your gear adds.", 15),
                StatTable(
                    out menu.MaxHpStatText,
                    out menu.AtkStatText,
                    out menu.DefStatText,
                    out menu.AttackSpeedStatText,
                    out menu.CritChanceStatText,
                    out menu.CritDamageStatText,
                    out menu.LifeStealStatText
                ),
                // The sheet of the hero's stats multiplies these sums by the boosts in per cent.
                Body("\"Your hero\" shows the totals, with your\nboosts added and rates in per cent.", 14)
            );
        }
    );

    internal static VelmoraItemInfoPanel ItemInfo() =>
        View<VelmoraItemInfoPanel>(panel =>
        {
            // Both buttons are needed twice, in the list of close buttons and in the sheet, so
            // they are made first. Being in one list, a tap beside the sheet and a tap on the
            // cross count the same for the panel.
            var (outside, close) = (TapArea(), CloseButton());
            panel.closeButtons = [outside, close];
            return Sheet(
                    "Item info",
                    outside,
                    close,
                    panel.itemNameLabel = Ribbon(),
                    Row(
                            panel.itemView = GearCards.Card(104, dots: true),
                            Column(
                                    panel.rarityLabel = Number(size: 26),
                                    Inset(
                                            Row(
                                                    panel.baseStatLabel = Heading(size: 18),
                                                    panel.baseValueLabel = Number(size: 24)
                                                )
                                                .Gap(8)
                                        )
                                        .Pad(8)
                                )
                                .Gap(8)
                                .Wide()
                        )
                        .Gap(14)
                        .Wide(),
                    panel.bonusPerksParent = Inset(
                            Heading("Bonuses", 18),
                            Column(Items(out panel.skillViewCollection, BonusLine())).Gap(2).Wide()
                        )
                        .Gap(4)
                        .Pad(14, 8),
                    panel.equipButton = Button("Equip").Width(190),
                    panel.unequipButton = Button("Unequip", Tone.Gold).Width(190)
                )
                .Holding(panel.openSoundFx = Effects.Sound(Sounds.Open));
        });

    /// <summary>
    /// Hands the menu a single close button, although a tap outside closes the sheet as well.
    /// </summary>
    internal static PlayerStatInfoPanel Stats(out Button closeButton)
    {
        // The local copy is needed because C# does not let a lambda capture an out parameter, and
        // the view below is built in one.
        var close = closeButton = CloseButton();
        var outside = TapArea();
        // A tap outside presses the close button, so whatever the menu binds to that button runs
        // for both.
        outside.Clicked.Bind(close, static button => button.Press());
        return View<PlayerStatInfoPanel>(panel =>
        {
            // Health, attack and defence take two values, the total and the figure before boosts:
            // 120 and 100 read "120 (100 before boosts)", the bracket in smaller type.
            panel.maxHPLabeFormat = panel.atkLabelFormat = panel.defLabelFormat = PointsFormat;
            // The four rates take one value and show at most one decimal.
            panel.atkSpeedLabelFormat =
                panel.critChanceLabelFormat =
                panel.critDamageLabelFormat =
                panel.lifeStealLabelFormat =
                    ShareFormat;
            return Sheet(
                "Stat sheet",
                outside,
                close,
                Ribbon("Your hero"),
                StatTable(
                    out panel.maxHPLabel,
                    out panel.atkLabel,
                    out panel.defLabel,
                    out panel.atkSpeedLabel,
                    out panel.critChanceLabel,
                    out panel.critDamageLabel,
                    out panel.lifeStealLabel
                ),
                View<GearBonusesButton>(view => view.button = Button("Gear bonuses", Tone.Info, size: 18).Size(190, 54))
            );
        });
    }

    /// <summary>Looks like a popup, but is a part of its menu; its own canvas lifts it over the counters and the tabs.</summary>
    private static SceneObject Sheet(
        string name,
        Button outside,
        Button close,
        Label ribbon,
        params IEnumerable<SceneMember> rows
    ) =>
        Node(
                name,
                Cover(Palette.Dim),
                outside,
                Stack(Panel(rows).Pad(22, 50, 22, 32).Wide(), ribbon.Dock(Alignment.Top, margin: -18))
                    .Named("Sheet")
                    .Pad(0, 34, 0, 0)
                    .Width(376)
                    .At(0, 0)
                    .Playing(Motion("Appear").Scale("", (0, 0.7f), (0.25f, 1, Ease.OutBack)))
                    .Holding(close.Pin(Alignment.TopRight, 0, -24))
            )
            .With(new Canvas { OverridesSorting = true, SortOrder = CanvasOrder.Menus })
            .Stretch()
            .Hidden();

    /// <summary>
    /// Template for one line of the bonus list. The label takes the width that the icon leaves, so
    /// long texts start at the same edge.
    /// </summary>
    private static ItemInfoPanelSkillView BonusLine() =>
        View<ItemInfoPanelSkillView>(line =>
            Row(line.icon = Icon(size: 28), line.label = Body().Align(Alignment.Left).Wide()).Gap(8).Wide()
        );

    /// <summary>
    /// All seven results are of type Label and callers pass them by position. Two swapped arguments
    /// would still compile and show a value in the wrong row, so a new stat has to go in at the
    /// same place here and in both callers.
    /// </summary>
    private static SceneObject StatTable(
        out Label health,
        out Label attack,
        out Label defence,
        out Label speed,
        out Label critChance,
        out Label critDamage,
        out Label lifeSteal
    ) =>
        Inset(
                StatLine(PerkKinds.MaxHealth, out health),
                StatLine(PerkKinds.Attack, out attack),
                StatLine(PerkKinds.Defence, out defence),
                StatLine(PerkKinds.AttackSpeed, out speed),
                StatLine(PerkKinds.CritChance, out critChance),
                StatLine(PerkKinds.CritDamage, out critDamage),
                StatLine(PerkKinds.LifeSteal, out lifeSteal)
            )
            .Gap(6);

    /// <summary>
    /// Icon and name come from the perk's definition, so the table uses the same ones as the perk.
    /// The name has a fixed width of 116 and the value fills the rest, aligned right, which keeps
    /// the numbers in one column.
    /// </summary>
    private static SceneObject StatLine(StatPerkDefinition stat, out Label value) =>
        Row(
                Icon(stat.icon, 32),
                Body(stat.statName).Align(Alignment.Left).Width(116),
                value = Heading(size: 18).Align(Alignment.Right).Wide()
            )
            .Gap(6)
            .Wide();
}
