using static Vantor.Velmora.Content.TutorialOverlays;

namespace Vantor.Velmora.Content;

/// <summary>The lessons that a new player meets, each when its subject first comes up.</summary>
/// <remarks>
/// A lesson can fall due in the middle of a turn. Opening with a pause lets that turn's popups go first,
/// so that the next step looks for its button on a quiet screen.
/// </remarks>
public sealed class TutorialContent : Feature
{
    /// <summary>Marks every lesson as done as soon as the board has loaded, for games that nobody plays by hand.</summary>
    public static void SkipAll(VelmoraGameContext context) =>
        context.NotifyOnLevelLoad(() =>
        {
            foreach (var lesson in Lessons())
                context.BaseGameProgressValue.SetBool(lesson.identifier, true);
        });

    public override void Register(GameContent game) =>
        game.MainScreen.Add(menu =>
            menu.tutorialExtension = menu.AddExtension(
                menu.SceneObject.Add(new TutorialExtension { tutorials = Lessons(), jobSequencer = menu.jobSequencer })
            )
        );

    private static Tutorial[] Lessons() => [Roll(), Build(), Equip(), LevelPrize(), Draw(), WorldEvent()];

    private static Tutorial Roll() =>
        new()
        {
            identifier = "tutorial_roll",
            tutorialStep =
            [
                Point<PressGoButtonTutorialStep>(
                    Icons.Dice,
                    "Roll the dice!",
                    "Your hero walks that many squares. Each one holds treasure, a game or a fight.",
                    // Under the side buttons and their names, over the middle of the board.
                    y: 92,
                    // From the side, for the hero's health lies right above the button.
                    from: ArrowFrom.Left,
                    aside: 132
                ),
            ],
        };

    private static UpgradeBuildingTutorial Build() =>
        new()
        {
            identifier = "tutorial_upgrade_building",
            conditions = [new HasEnoughMoneyForBuildingUpgrade()],
            tutorialStep =
            [
                Pause(),
                Tab<OpenBuildingMenuTutorialStep>(
                    Icons.GoldPile,
                    "Gold to spend",
                    "You have enough for your first building. Visit the town."
                ),
                Pause(),
                Point<UpgradeBuildingTutorialStep>(
                    Icons.Hammer,
                    "Build the inn",
                    "Buildings make the board's squares pay more, and weaken the boss.",
                    // Over the empty plots, for higher up it hid the boss whom the buildings weaken.
                    y: -40
                ),
                Pause(2),
                Point<CloseBuildingMenuTutorialStep>(
                    Icons.Town,
                    "Well built!",
                    "Come back whenever the Town tab shows a red dot."
                ),
            ],
            overrideMarkCompleteAfterXStep = true,
            markCompleteAfterXStep = 4,
        };

    private static EquipItemTutorial Equip() =>
        new()
        {
            identifier = "tutorial_equip_item",
            conditions = [new HasInventoryItemCondition()],
            tutorialStep =
            [
                Pause(),
                Tab<OpenEquipmentMenuTutorialStep>(
                    Icons.Weapon,
                    "You found gear",
                    "It only helps once your hero wears it."
                ),
                Pause(),
                Point<OpenItemInfoPanelTutorialStep>(
                    Icons.Bag,
                    "Take a look",
                    "Tap an item to see what it does.",
                    // Over the dimmed stats and buttons, for higher up it hid the hero's face.
                    y: 8,
                    // From the empty slot under the first item, for the filters lie right above it.
                    from: ArrowFrom.Below
                ),
                Pause(),
                Point<PressEquipItemButtonTutorialStep>(
                    Icons.Armour,
                    "Put it on",
                    "Better gear wins harder fights.",
                    // Under the item's card, for over it the note hid the hero's face.
                    y: -214,
                    from: ArrowFrom.Left,
                    aside: 150
                ),
                Pause(1.2f),
                Tab<ReturnToMainMenuTutorialStep>(
                    Icons.AttackUp,
                    "Stronger already",
                    "Back to the board to try it out."
                ),
            ],
            overrideMarkCompleteAfterXStep = true,
            markCompleteAfterXStep = 6,
        };

    private static CharacterLevelUpTutorial LevelPrize() =>
        new()
        {
            identifier = "tutorial_level_prize",
            conditions = [new PlayerLevelCondition { level = 1 }],
            tutorialStep =
            [
                Pause(),
                Tab<OpenLevelUpgradeMenuTutorialStep>(Icons.Star, "Level up!", "Every new level comes with a prize."),
                Pause(),
                Point<CollectLevelUpgradeTutorialStep>(
                    Icons.Gift,
                    "Claim your prize",
                    "Gather experience on the board to climb to the next.",
                    y: 60,
                    // From below, for the prize of the next level lies right above.
                    from: ArrowFrom.Below
                ),
                Pause(0.9f),
                Point<CloseLevelUpgradeMenuTutorialStep>(
                    Icons.Trophy,
                    "It's yours",
                    "A red dot on the Level tab means that another is waiting."
                ),
            ],
            overrideMarkCompleteAfterXStep = true,
            markCompleteAfterXStep = 4,
        };

    private static DrawTicketTutorial Draw() =>
        new()
        {
            identifier = "tutorial_draw_ticket",
            drawTicketPath = Items.DrawTickets,
            conditions = [new HasEnoughItemCondition { itemPath = Items.DrawTickets, count = 1 }],
            tutorialStep =
            [
                Pause(),
                Tab<OpenShopMenuTutorialStep>(Icons.Ticket, "A draw ticket", "The shop trades it for a piece of gear."),
                Pause(),
                Point<PressDrawTicketButtonTutorialStep>(
                    Icons.Luck,
                    "Try your luck",
                    "Each ticket draws one random piece.",
                    // Under the button, over the chests, for above it the note hid the vendor's face; the arrow comes
                    // up beside the caption under its neighbour.
                    y: -200,
                    from: ArrowFrom.Below
                ),
            ],
        };

    private static ClickOnGameEventTutorial WorldEvent() =>
        new()
        {
            identifier = "tutorial_game_event",
            conditions = [new HasGameEventCondition()],
            tutorialStep =
            [
                Pause(),
                Tab<OpenMainMenuTutorialStep>(Icons.Map, "Something stirs", "Have a look at the board."),
                Pause(),
                Point<ClickOnGameEventViewTutorialStep>(
                    Icons.Scroll,
                    "An event has begun",
                    "Events change the board for a while. Tap an icon to read about it.",
                    y: -40
                ),
            ],
        };
}
