/*
 * Builds the debug pages for movement, dice, time, stats, items, pets, analytics and balancing,
 * which DebugScreen sorts under its tabs. Each method passes Page a title, an icon and a callback
 * that returns the page's rows from top to bottom. Within a row, an assignment both places a
 * widget and stores it in the page's field, through which the page component reaches it. The
 * methods here only build and connect the widgets; what a button does is up to the page component.
 */
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>The pages of the debug menu that act on the board game.</summary>
internal static class GamePages
{
    /// <summary>
    /// One link for the whole run; Manipulators gives it to its page, which can thus open the
    /// notice as a menu of its own, apart from the debug menu.
    /// </summary>
    private static readonly AssetLink<DebugDiceManipulatorPopup> ManipulatorNotice =
        BareMenu<DebugDiceManipulatorPopup>(
            popup =>
            {
                popup.showDuration = 3;
                return Node("Notice", Panel(popup.text = Note()).Pad(14, 12, 14, 20).Dock(Alignment.Top, 110, 70));
            },
            CanvasOrder.Effects
        );

    public static Component Advance() =>
        Page<DebugMenuCharacterAdvance>(
            "Movement",
            Icons.Map,
            page =>
                [
                    page.tileCountLabel = Note(),
                    Line(page.advanceInputField = Field("Steps"), page.advanceBtn = Command("Advance")),
                    Line(page.teleportInputFiled = Field("Tile number"), page.teleportBtn = Command("Teleport")),
                    Line(
                        page.diceOneInputFiled = Field("First die"),
                        page.diceTwoInputFiled = Field("Second die"),
                        page.diceRollBtn = Command("Force roll")
                    ),
                    Line(
                        page.worldNumberInputField = Field("World number"),
                        page.setWorldNumberBtn = Command("Go to world")
                    ),
                ]
        );

    /// <summary>
    /// Needs a block body because the menu reference has to be set besides returning the rows.
    /// </summary>
    public static Component Manipulators() =>
        Page<DebugMenuDiceManipulator>(
            "Dice manipulators",
            Icons.Dice,
            page =>
            {
                page.menuReference.menuRes = ManipulatorNotice;
                return [Switch("Show on each roll", out page.toggle), page.text = Note()];
            }
        );

    /// <summary>
    /// Both fields ask for decimal input, so that a shift of 1.5 hours or a speed of 0.5 can be
    /// typed. The number fields of the other pages keep the default kind of Field.
    /// </summary>
    public static Component Time() =>
        Page<DebugMenuTime>(
            "Time",
            Icons.Clock,
            page =>
                [
                    Line(
                        page.timeOffsetInput = Field("Hours", TextInputKind.Decimal),
                        page.timeOffsetSetBtn = Command("Shift hours")
                    ),
                    Line(
                        page.timeScaleInput = Field("Speed", TextInputKind.Decimal),
                        page.timeScaleSetBtn = Command("Set speed")
                    ),
                ]
        );

    /// <summary>
    /// Pick looks inside the button for the part called "Label" and stores it, so the page holds
    /// both the button and its caption; that text must match the name Command gives the part. The
    /// three Count rows differ in the fields they fill and in their sets: the currency row offers
    /// two sets in one dropdown, the others one each.
    /// </summary>
    public static Component Stats() =>
        Page<DebugMenuCharacterStat>(
            "Stats and items",
            Icons.Attack,
            page =>
                [
                    Line(
                        page.addMaxHpBtn = Command("Max HP").Pick(out page.addMaxHpLabel, "Label"),
                        page.addHpBtn = Command("HP").Pick(out page.addHpLabel, "Label")
                    ),
                    Line(
                        page.addATKBtn = Command("ATK").Pick(out page.addATKLabel, "Label"),
                        page.addDEFBtn = Command("DEF").Pick(out page.addDEFLabel, "Label")
                    ),
                    Line(
                        page.characterLevelInputField = Field("Hero level"),
                        page.setCharacterLevelBtn = Command("Set level")
                    ),
                    Count(
                        "Currency",
                        out page.itemSetsToManipulate,
                        out page.itemDropDown,
                        out page.itemAmountInputField,
                        out page.itemCountSetBtn,
                        ItemSets.Currencies,
                        ItemSets.Crystals
                    ),
                    Count(
                        "Chest",
                        out page.chestSetsToManipulate,
                        out page.chestDropDown,
                        out page.chestAmountInputField,
                        out page.chestCountSetBtn,
                        ItemSets.Chests
                    ),
                    Count(
                        "Package",
                        out page.cardPackageSetsToManipulate,
                        out page.cardPackageDropDown,
                        out page.cardPackageAmountInputField,
                        out page.cardPackageCountSetBtn,
                        ItemSets.Packages
                    ),
                    page.resetLotteryTimerBtn = Command("End the lottery wait", Tone.Gold),
                ]
        );

    /// <summary>
    /// The kind and item dropdowns share the first row, and the rarity, count and button that
    /// complete the choice share the second.
    /// </summary>
    public static Component Equipment() =>
        Page<DebugMenuItemOperations>(
            "Equipment",
            Icons.Helmet,
            page =>
                [
                    Line(page.setDropdown = Choice("Kind"), page.itemDropdown = Choice("Item")),
                    Line(
                        page.rarityDropdown = Choice("Rarity"),
                        page.itemCountInputField = Field("Count"),
                        page.addItemBtn = Command("Add")
                    ),
                ]
        );

    public static Component Pets() =>
        Page<DebugMenuPetOperations>(
            "Pet cards",
            Icons.Pet,
            page =>
                [
                    Line(
                        page.petDropdown = Choice("Pet"),
                        page.countInputField = Field("Count"),
                        page.addPetBtn = Command("Add")
                    ),
                ]
        );

    /// <summary>
    /// Switch returns the whole row for the layout and hands the toggle itself back through the out
    /// argument.
    /// </summary>
    public static Component Analytics() =>
        Page<DebugMenuEventThrowToggle>("Analytics", Icons.Scroll, page => [Switch("Send events", out page.toggle)]);

    public static Component Balance() =>
        Page<DebugMenuSpecialInfo>(
            "Balancing",
            Icons.Trophy,
            page =>
            {
                // Read while the page is being built, so GameContent.Current and its Game must be
                // set before the debug menu is built.
                page.enemyCharacter = GameContent.Current.Game.enemyTemplate;
                // In these formats 0.# shows at most one decimal and drops a zero: 12.34 gives
                // 12.3, and 12 gives 12.
                page.playTimeLabelFormat = "Play Time: {0:0.#} min";
                page.enemyMaxHPLabelFormat = "Max HP: {0:0.#}";
                page.enemyATKLabelFormat = "ATK: {0:0.#}";
                // The numbered places fix the order of the values: value, items, chests here, and
                // the world ahead of them in the next format. Reordering the words is harmless as
                // long as each keeps its number.
                page.totalItemValueLabelFormat = "Item value: {0}, items: {1}, chests: {2}";
                page.worldTotalItemValueLabelFormat = "World {0}: value {1}, items {2}, chests {3}";
                page.worldsFirstBattleHpLabelFormat = "World index {0}: health {1} after the first battle";
                // The total value and first battle labels share one inset, so they read as a
                // single block.
                return
                [
                    Inset(page.progressLabel = Note()).Wide(),
                    Inset(page.enemyLabel = Note()).Wide(),
                    Inset(page.totalItemValueLabel = Note(), page.worldsFirstBattleHpLabel = Note()).Wide(),
                ];
            }
        );

    /// <summary>
    /// Builds one row of dropdown, count field and Set button, and fills four of the page's fields
    /// through its out parameters. This lets Stats repeat the row for currencies, chests and
    /// packages without a view type of its own. Since the arguments are passed by reference, the
    /// page's members must be fields.
    /// </summary>
    private static SceneObject Count(
        string name,
        out ItemSet[] setsToManipulate,
        out Dropdown dropdown,
        out TextInput amountInputField,
        out Button setBtn,
        params ItemSet[] sets
    )
    {
        // The page keeps the array that the call created from its last arguments, in the order
        // written: Currencies, then Crystals for the currency row. The name serves twice, as the
        // dropdown's caption and in the row's node name, such as "Chest count".
        setsToManipulate = sets;
        return Line(dropdown = Choice(name), amountInputField = Field("Count"), setBtn = Command("Set"))
            .Named($"{name} count");
    }
}
