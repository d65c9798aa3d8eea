using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>The claim popups.</summary>
internal static class RewardStops
{
    [TourStop("reward-encounter")]
    private static void Encounter(GameDriver game)
    {
        var menu = game.Open(
            RewardScreens.Encounter,
            menu =>
            {
                menu.image.Sprite = Icons.Potion;
                menu.label.Text = "A travelling herbalist shares a strange brew with you.";
                menu.perkViewCollection.AddElement().UpdateView(Icons.MaxHealth, "Max HP", "", "+25");
            }
        );
        game.Picture("positive");

        menu.SetEffectType(TileBuffEffectType.Negative);
        menu.perkViewCollection[0].UpdateView(Icons.Health, "HP", "", "-40");
        menu.perkViewCollection[0].SetAmountLabelColorToNegativeColor();
        game.Run(1);
        game.Picture("negative");
    }

    [TourStop("reward-world-complete")]
    private static void WorldComplete(GameDriver game) =>
        game.Open(
            RewardScreens.WorldComplete,
            menu =>
            {
                menu.perkViewCollection.AddElement().UpdateView(Icons.Gold, "Gold", "", "x500");
                menu.perkViewCollection.AddElement().UpdateView(Icons.Gem, "Gems", "", "x20");
                menu.perkViewCollection.AddElement().UpdateView(Icons.Chest3, "Silver chest", "", "x1");
            }
        );
}
