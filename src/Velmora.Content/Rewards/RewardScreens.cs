/*
 * Lays out two popups around PerkClaimMenu, one for an encounter and one for a completed world.
 * Each layout lambda builds the nodes and, in the same expressions, hands the menu the parts it
 * works with: picture, label, effect parents and perk collection. Moods and Perks serve both
 * popups, which differ in picture, starting mood, card colour and buttons.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popups in which perks are claimed.</summary>
public static class RewardScreens
{
    private const float PictureSize = 124;
    private const float StorySize = 172;

    public static readonly AssetLink<PerkClaimMenu> Encounter = Popup<PerkClaimMenu>(
        "Encounter",
        menu =>
            Column(
                    Stack(Moods(menu), menu.image = Icon(Icons.Gift, StorySize).Bob()),
                    menu.label = Body(),
                    Perks(menu, Palette.Blue),
                    Dialogs.OkayButton(menu)
                )
                .Gap(14)
    );

    public static readonly AssetLink<PerkClaimMenu> WorldComplete = Popup<PerkClaimMenu>(
        "World complete!",
        menu =>
            Column(
                    Stack(Moods(menu, TileBuffEffectType.Jackpot), menu.image = Icon(Icons.Trophy, PictureSize).Bob())
                        .Pad(10),
                    menu.label = Body("The boss is beaten.\nA new world awaits!"),
                    Perks(menu, Palette.Orange),
                    Row(OfferPopups.WorldCompleteBonus(menu), Dialogs.OkayButton(menu, "Claim").Width(158).Pulse(0.04f))
                )
                .Gap(14)
    );

    private static SceneObject Moods(PerkClaimMenu menu, TileBuffEffectType shown = TileBuffEffectType.Positive)
    {
        var moods = Node(
            "Moods",
            menu.positiveEffectParent = Node("Positive", Rays(230), Glow(190), Effects.Glitter(200, 110)),
            menu.negativeEffectParent = Node(
                "Negative",
                Glow(230, Palette.Night.WithAlpha(0.7f)),
                Effects.Puff(Palette.Violet).Automatic()
            ),
            menu.jackpotEffectParent = Node(
                "Jackpot",
                Rays(270),
                Glow(220),
                Effects.Glitter(260, 130, Palette.Gem),
                Effects.Confetti().Automatic()
            )
        );
        // Comes after the nodes are built, as the menu holds its three effect parents only from
        // then on.
        menu.SetEffectType(shown);
        return moods.At(0, 0);
    }

    private static SceneObject Perks(PerkClaimMenu menu, Color color)
    {
        // The cell fits a RewardViews.Perk of the default size 84: its name label is 84 + 8 = 92
        // wide, and card, gap and label add up to 84 + 12 + 20 = 116. A change to that view's
        // sizes needs the same change here.
        var cards = Grid(3, new Vector2(92, 116), Items(out menu.perkViewCollection, RewardViews.Perk(color))).Gap(8);
        cards.Require<GridLayout>().AlignsShortRow = true;
        menu.doubleEffectGroup = Effects.Group(Effects.Sparkle(), Effects.Hit(), Effects.Sound(Sounds.Reward));
        // The player sits on the grid itself, so one punch swells the cards together rather than
        // one by one.
        menu.doublePerkViewAnimation = cards.Add(
            new TweenPlayer { Clip = Punch("Double", swell: 1.3f), RealTime = true }
        );
        return Inset(cards, menu.doubleEffectGroup).Pad(14, 16, 14, 8);
    }
}
