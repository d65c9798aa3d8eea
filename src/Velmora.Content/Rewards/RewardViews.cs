namespace Vantor.Velmora.Content;

/// <summary>The entries of reward lists.</summary>
public static class RewardViews
{
    /// <summary>A card with the perk's amount across its foot and its name below.</summary>
    public static PerkView Perk(Color? color = null, float size = 84) =>
        View<PerkView>(view =>
        {
            view.positiveAmountColor = Palette.White;
            view.negativeAmountColor = Palette.Danger.Lighter(0.25f);
            return Column(
                    (view.icon = ItemCard(color: color ?? Palette.Blue, size: size)).Holding(
                        view.amountLabel = Quantity(size: 21)
                    ),
                    view.nameLabel = Body(size: 14).Size(size + 8, 20)
                )
                .Gap(12)
                .Named("Perk")
                .PopIn();
        });

    /// <summary>A small card with an amount, which pops when it is filled.</summary>
    public static RewardItemView Item(float size = 64) =>
        View<RewardItemView>(view =>
                view.Slot(ItemCard(color: Palette.Blue, size: size))
                    .Holding(view.Slot(Quantity(size: 16)))
                    .Named("Reward")
            )
            .ExtraStates(Pop("Shown"), Motion("Reset").Scale("", (0, 0)));
}
