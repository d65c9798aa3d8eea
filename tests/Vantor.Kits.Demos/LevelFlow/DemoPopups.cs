/*
 * Declares popups as static links, each made from a title and a builder that lays out the content
 * and hands the menu the labels and buttons it needs. The level-complete popup nests the strip
 * from AutoGift, which has a progress view and a won view and links to the Gift popup.
 * WorldAndLevel sits on the start popup's heading and rewrites it in Prepare from the level that
 * the menu manager opened last.
 */
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The demo's popups: pause, level complete with its auto gift, the gift itself, tap to start, tap to retry.</summary>
public static class DemoPopups
{
    public static readonly AssetLink<PauseMenu> Pause = Popup<PauseMenu>(
        "Paused",
        menu =>
        {
            // Both labels are made ahead of the layout because each is used twice: as a text
            // reference on the menu and as a child of the row.
            var (coins, stars) = (Number("0", 22), Number("0", 22));
            menu._scoreText.texts = [coins];
            menu._challengeText.texts = [stars];
            // The assignments inside the layout store a button on the menu and place it in one
            // step, so taking a button out of the column also leaves its field unset.
            return Column(
                    Inset(Row(Icon(Icons.Crystal, 40), coins, Space(24), Icon(Icons.Star, 40), stars).Gap(6)).Pad(12),
                    menu._continueButton = Button("Continue", Tone.Confirm, Icons.ArrowRight).Width(240),
                    Row(
                            menu._restartButton = Button("Restart", Tone.Info, Icons.Refresh, 19).Width(150),
                            menu._mainMenuButton = Button("Menu", Tone.Quiet, Icons.Map, 19).Width(150)
                        )
                        .Gap(10),
                    menu._goToDefaultLevelButton = Button("First level", Tone.Gold, Icons.Star, 19).Width(240)
                )
                .Gap(12);
        }
    );

    /// <summary>
    /// AutoGift reads Gift, a field declared below this one. Static fields are set in textual
    /// order, so Gift is still unset while this initialiser runs, and the builder has to run later
    /// than that.
    /// </summary>
    public static readonly AssetLink<GameOverMenu> LevelComplete = Popup<GameOverMenu>(
        "Level complete!",
        menu =>
        {
            var (coins, stars) = (Number("0", 24), Number("0", 24));
            menu._scoreText.texts = [coins];
            menu._challengeText.texts = [stars];
            // One format serves both counts: with 3 in place of {0}, the label reads "x3".
            menu.scoreFormat = menu.challengeFormat = "x{0}";
            return Column(
                    Inset(
                            Row(
                                    ItemCard(Icons.Crystal, Palette.Info, 84)
                                        .Holding(coins.Dock(Alignment.Bottom, -10)),
                                    ItemCard(Icons.Star, Palette.Purple, 84).Holding(stars.Dock(Alignment.Bottom, -10))
                                )
                                .Gap(18)
                        )
                        .Pad(14, 14, 14, 20),
                    AutoGift(),
                    Row(
                            menu.goToMenuButton = Button("Menu", Tone.Quiet, Icons.Map, 19).Width(110),
                            menu.restartLevelButton = Button("Again", Tone.Info, Icons.Refresh, 19).Width(110),
                            menu.goToNextLevel = Button("Next", Tone.Confirm, Icons.ArrowRight, 19).Width(110)
                        )
                        .Gap(8)
                )
                .Gap(12)
                .With(
                    new IncrementalExtension
                    {
                        Set = DemoUpgrades.Set.Value,
                        incrementalMenuRes = DemoUpgrades.Menu.Value,
                    }
                );
        }
    );

    public static readonly AssetLink<PrizeDisplayMenu> Gift = Popup<PrizeDisplayMenu>(
        "A gift for you!",
        menu =>
        {
            var prize = View<ListElement>(element =>
            {
                var icon = Icon(Icons.Gift, 96);
                // The menu finds this picture by position: both of its image indices are set to 0
                // below, so the icon has to stay first in the list.
                element.images = [icon];
                return Stack(Rays(190), icon.Bob()).Size(150);
            });
            // Items hands back a holder through prizes, and its itemRes is then moved into the
            // menu's own Collection type. The row must therefore be made before the next
            // statement.
            var row = Row(Items(out var prizes, prize));
            menu.prizeCollection = new PrizeDisplayMenu.Collection { itemRes = prizes.itemRes };
            (menu.singleItemIconImageIndex, menu.quantitiableItemIconImageIndex) = (0, 0);
            menu.coinIcon = Icons.Gold;
            return Column(
                    row,
                    Body("Keep it, or take it later from the gift button.", 17),
                    Row(
                            menu.backButton = Button("Later", Tone.Quiet, size: 20).Width(130),
                            menu.claimButton = Button("Claim", Tone.Confirm, Icons.Check, 20).Width(160)
                        )
                        .Gap(10)
                )
                .Gap(12);
        }
    );

    public static readonly AssetLink<LevelStartMenu> LevelStart = StartPopup(
        Icons.Hand,
        "Strike the crystal as often as you can, then finish the level."
    );

    /// <summary>The popup a level waits on: where it is, and what the game asks of the player, under an icon.</summary>
    public static AssetLink<LevelStartMenu> StartPopup(Sprite icon, string tip) =>
        Popup<LevelStartMenu>(
            "Ready?",
            menu =>
                Column(
                        Heading("", 22)
                            .Named("Where")
                            .Tinted(Palette.Violet)
                            .Set(static where => where.SceneObject.Add(new WorldAndLevel { text = where })),
                        Icon(icon, 90).Wiggle(),
                        Body(tip, 17),
                        menu.playButton = Button("Play", Tone.Confirm, Icons.Dice, 24).Width(200)
                    )
                    .Gap(12)
        );

    /// <summary>
    /// No button is made or handed to the menu, so the tap that the heading asks for has to be
    /// handled outside this builder.
    /// </summary>
    public static readonly AssetLink<LevelFailMenu> Fail = Popup<LevelFailMenu>(
        "Out of luck",
        menu => Column(Icon(Icons.HeartBroken, 96).Bob(), Heading("Tap anywhere to try again", 20)).Gap(12)
    );

    /// <summary>
    /// Builds the strip in two versions stacked in the same place. The bar goes into
    /// defaultSpecifics and the waiting row into reclaimSpecifics; at the start the bar shows and
    /// the waiting row is hidden.
    /// </summary>
    private static SceneObject AutoGift()
    {
        // The progress format is a .NET percent format, so a fraction of 0.4 comes out as "40%".
        var gift = new AutoGiftMenu
        {
            giftCollectMenuRes = Gift,
            itemSelector = DemoGifts.Group.Value,
            progressTextFormat = "{0:0%}",
            eventClaimMenuOpen = "auto_gift_open",
        };
        // One icon for each version of the strip; both must be in gift.icons for the component to
        // reach them.
        var (icon, won) = (Icon(Icons.Gift, 54), Icon(Icons.Gift, 54));
        gift.icons = [icon, won];
        gift.progressUI = Bar(Palette.Gem, 170, 24);
        gift.progressText = Number("0%", 15);
        // Hidden in its own right as well as through the waiting row, so showing that row alone
        // does not bring the button out.
        var reclaim = Button("Take it", Tone.Gem, Icons.Gift, 17).Size(130, 52).Hidden();
        gift.reclaimModule.reclaimButton = reclaim;
        var bar = Row(
                ItemCard(null, Palette.Purple, 70).Holding(icon.Stretch(8)),
                Column(Heading("Next gift", 17), Stack(gift.progressUI, gift.progressText)).Gap(2)
            )
            .Gap(8)
            .Named("Gift bar");
        var waiting = Row(
                ItemCard(null, Palette.Orange, 70).Holding(won.Stretch(8)),
                Heading("Gift won!", 19).Width(104),
                reclaim
            )
            .Gap(8)
            .Named("Gift won")
            .Hidden();
        gift.reclaimModule.defaultSpecifics = [bar.RectNode];
        gift.reclaimModule.reclaimSpecifics = [waiting.RectNode];
        // The menu root is this inner stack, while the component sits on the outer node. Switching
        // the stack off leaves the object that carries the component on.
        var root = Stack(bar, waiting).Named("Gift");
        gift.menuRoot = root;
        return Node("Auto gift", root).Size(340, 74).With(gift);
    }
}

/// <summary>
/// Names the world beside the level's number within it, as the level screen numbers its tiles: the first level of the
/// second world is "World 2 · Level 1".
/// </summary>
public sealed class WorldAndLevel : Component, BaseMenu.IExtension
{
    /// <summary>
    /// The label to rewrite; while it is null, Prepare does nothing.
    /// </summary>
    public Label? text;

    /// <summary>The world's number in place of {0}, the level's in place of {1}.</summary>
    public string format = "World {0} · Level {1}";

    /// <summary>
    /// The challenges whose levels are named by their challenge instead, in capitals where <see cref="capitals"/> is
    /// set: a challenge played under "WORLD 2 · LEVEL 5" while the second world was still locked.
    /// </summary>
    public ChallengeData? challenges;

    /// <summary>
    /// Affects challenge names only; the world and level text keeps the case written in the format.
    /// </summary>
    public bool capitals;

    /// <summary>
    /// A challenge that owns the level wins over the world and level text. Ids count from zero, so
    /// world 1 and level 4 give "World 2 · Level 5". If either number is negative and no challenge
    /// matches, the label is emptied.
    /// </summary>
    public void Prepare(BaseMenu menu)
    {
        // Under a manager of another type there is no last opened id to read, so the label keeps
        // the text it had.
        if (text is null || menu.MenuManager is not VuvorIdovudEveze.UI.MenuManager manager)
            return;
        // Read afresh on each call, so the manager has to record the level before it prepares the
        // menu, or the heading names the earlier one.
        var id = manager.LastOpenedId;
        if (challenges is not null && challenges.TryGetLevel(id, out var challenge))
            text.Text = capitals ? challenge.name.ToUpperInvariant() : challenge.name;
        else
            text.Text = id.World >= 0 && id.Level >= 0 ? string.Format(format, id.World + 1, id.Level + 1) : "";
    }
}
