namespace Vantor.Velmora.Content;

/// <summary>How minigames show what has been won.</summary>
public static class MinigameRewards
{
    public static readonly AssetLink<MinigameRewardsPopupMenu> ClaimPopup = Popup<MinigameRewardsPopupMenu>(
        "Rewards",
        menu =>
        {
            menu.vibration = Effects.Vibration().Pooled();
            return Column(
                    Stack(Showcase(Icons.Gift, 96), Effects.Confetti().Automatic()),
                    Inset(Cards(4, 66, out menu.rewardCollection)).Pad(8, 14, 8, 12),
                    menu.claimButton = Button("Claim").Width(190).Pulse(0.04f)
                )
                .Gap(14);
        }
    );

    /// <summary>A card with an amount, which pops when it is filled. It is blue until given a rarity.</summary>
    public static MinigameRewardItemView Item(float size = 56) =>
        View<MinigameRewardItemView>(view =>
        {
            var card = (view.icon = ItemCard(color: Palette.Blue, size: size)).Pick(out view.bg, "Frame");
            view.rarityReferenceObjects =
            [
                .. Palette.Rarities.Select(color => Cover(color, Chrome.Card).Named("Rarity").Hidden().Whole()),
            ];
            view.bg.Holding(view.rarityReferenceObjects);
            return card.Holding(view.countText = Quantity(size: size * 0.28f))
                .Named("Reward")
                .With(view.spawnAnimation = new TweenPlayer { Clip = Pop("Spawn"), RealTime = true });
        });

    /// <summary>A dark shelf of the rewards won so far. It is hidden until its menu shows <paramref name="area"/>.</summary>
    public static SceneObject Tray(
        out UICollection<MinigameRewardItemView> items,
        out SceneObject area,
        float size = 52,
        int columns = 7
    ) =>
        area = Column(Cards(columns, size, out items))
            .Named("Won")
            .On(Chrome.Rounded, Palette.Smoke)
            .Pad(10, 8, 10, 4)
            .Hidden();

    // A cell is taller than its card, to leave room for the amount that hangs below it.
    private static SceneObject Cards(int columns, float size, out UICollection<MinigameRewardItemView> items)
    {
        var cards = Grid(columns, size, Items(out items, Item(size))).Pad(0, 0, 0, 8);
        var layout = cards.Require<GridLayout>();
        (layout.AlignsShortRow, layout.Spacing) = (true, new Vector2(6, 14));
        return cards;
    }
}
