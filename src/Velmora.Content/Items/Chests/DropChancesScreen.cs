/*
 * Lays out the popup with the odds and hands its labels and lists to ItemDropInfoMenu. The texts
 * are created empty, and no odds are worked out here. Equipment and treasure each get a section
 * whose rows are copies of a template, and both templates go through Line, so their columns agree.
 */
namespace Vantor.Velmora.Content;

/// <summary>The odds of a chest or a draw.</summary>
public static class DropChancesScreen
{
    /// <summary>
    /// Also sizes the pictures in the rows, so they grow along with it.
    /// </summary>
    private const float RowHeight = 36;

    public static readonly AssetLink<ItemDropInfoMenu> Menu = Popup<ItemDropInfoMenu>(
        "Drop chances",
        menu =>
            Column(
                    menu.closeButton = CloseButton(),
                    menu.chestUpgradeInfoArea = Row(
                            Icon(Icons.ArrowUp, 28),
                            menu.chestUpgradeChanceText = Heading(size: 16)
                        )
                        .Gap(6),
                    menu.chestDropCountText = Heading(size: 16),
                    Section("Equipment", Items(out menu.weaponRarityItems, RarityRow())),
                    menu.currencyRarityArea = Section("Treasure", Items(out menu.currencyRarityItems, CurrencyRow()))
                )
                .Gap(8),
        order: GameCanvasOrder.OverShop
    );

    private static SceneObject Section(string title, SceneMember rows) =>
        Inset(Heading(title, 19), Column(rows).Gap(3).Wide()).Gap(4).Wide();

    /// <summary>
    /// The frame of the card is handed out apart from the card, so that each row can show the look
    /// of its rarity.
    /// </summary>
    private static WeaponRarityItem RarityRow() =>
        View<WeaponRarityItem>(row =>
            Line(
                ItemCard(Icons.Weapon, Palette.White, RowHeight).Pick(out row.rarityBackground, "Frame"),
                row.rarityText = Number(size: 18),
                row.chanceText = Heading(size: 18)
            )
        );

    private static CurrencyRarityItem CurrencyRow() =>
        View<CurrencyRarityItem>(row =>
            Line(
                row.icon = Icon(size: RowHeight - 2),
                row.itemNameText = Number(size: 18),
                row.chanceText = Heading(size: 18)
            )
        );

    /// <summary>
    /// The spacer takes up the free width, which pushes the chance to the right edge however long
    /// the name is.
    /// </summary>
    private static SceneObject Line(SceneMember picture, Label name, Label chance) =>
        Row(picture, name, Spacer(), chance).Gap(10).Pad(6, 0).Height(RowHeight).Wide();
}
