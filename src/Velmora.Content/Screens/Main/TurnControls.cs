/*
 * Builds the controls around a turn and files each piece on the shared VelmoraMainMenu. The
 * builders both assign menu or view fields and return scene objects, so whoever calls them decides
 * only where things stand. DiceResult must run before DicePlace, which extends the places of the
 * animation that DiceResult makes. Clips find their targets by node name, so "Icon", "First",
 * "Second" and "Sum" tie the motions to the layout.
 */
namespace Vantor.Velmora.Content;

/// <summary>The roll button and what stands around it: the hero's stats, the dice result and the doubles meter.</summary>
internal static class TurnControls
{
    /// <summary>
    /// One string in several roles: state name, clip name, the condition that both transitions
    /// test, and the parameter hashed for RollButtonAnimation. They must stay the same, or the
    /// button would not leave "Waiting" when told to.
    /// </summary>
    private const string Ready = "Ready";

    // As wide as the two faces at their furthest apart.
    private const float DiceWidth = 150;
    /// <summary>
    /// Leaves 18 units to spare over a 62-unit face and matches the height of the "Sum" node.
    /// </summary>
    private const float DiceHeight = 80;

    /// <summary>
    /// Animated() yields the animator and the assignment fills menu.rollButton, so both exist by
    /// the time the RollButtonAnimation that needs them is created in the second statement.
    /// </summary>
    public static Button RollButton(VelmoraMainMenu menu)
    {
        var states = new StateGraph("Roll", Motion("Waiting"), Beckoning())
            .Transition("Waiting", Ready, When.On(Ready))
            .Transition(Ready, "Waiting", When.Off(Ready));
        menu.rollButton = Button(Tone.Gold, Icon(Icons.Dice, 48).Turned(10), Number("ROLL", 31))
            .Named("Roll")
            .Size(184, 80)
            .Animated(out var animator, states);
        return menu.rollButton.With(
            new RollButtonAnimation
            {
                animator = animator,
                rollButton = menu.rollButton,
                isInteractableAnimBoolParam = StateHash.Of(Ready),
            }
        );
    }

    /// <summary>
    /// Each view's label or bar is assigned inside the expression that lays it out, so the object a
    /// view updates is the very one on screen. The health bar also holds its label, and the number
    /// therefore moves with the bar.
    /// </summary>
    public static SceneObject Stats(VelmoraMainMenu menu) =>
        Row(
                menu.playerHealthView = View<PlayerHealthView>(view =>
                    Node(
                            "Health",
                            (view.fillImage = Bar(Palette.Confirm, 116, 22))
                                .At(Alignment.Right)
                                .Holding(view.label = Number(size: 14).Stretch(12, 0, 4, 0)),
                            Icon(Icons.Health, 30).At(Alignment.Left)
                        )
                        .Size(134, 30)
                ),
                menu.atkView = View<ATKView>(view => (view.label = Amount(Icons.Attack, size: 17)).Named("Attack")),
                menu.defView = View<DEFView>(view => (view.label = Amount(Icons.Defence, size: 17)).Named("Defence"))
            )
            .Named("Stats")
            .On(Chrome.Pill, Palette.Smoke)
            .Gap(10)
            .Pad(8, 3, 16, 3);

    /// <summary>
    /// Starts fully transparent, so nothing shows until the clip's first key sets alpha to 1. Both
    /// faces are built at the centre and only the clip moves them apart; the sum lies over them and
    /// is scaled from 0.
    /// </summary>
    public static MenuDiceAnimation DiceResult(VelmoraMainMenu menu) =>
        menu.diceAnimation = View<MenuDiceAnimation>(view =>
            Node(
                    "Dice result",
                    Face("First", out view.leftDiceLabel, tilt: 8),
                    Face("Second", out view.rightDiceLabel, tilt: -8),
                    Node("Sum", Glow(150), view.middleDiceLabel = Title(size: 62).Stretch()).Size(110, 80).At(0, 0)
                )
                .Size(DiceWidth, DiceHeight)
                .Faded(0)
                .With(view.animation = new TweenPlayer { Clip = AddingUp() })
        );

    /// <summary>Another place where the roll may show, beside the roll's own under the same parent.</summary>
    public static SceneObject DicePlace(VelmoraMainMenu menu, string name)
    {
        var place = Node($"Dice place {name}").Size(DiceWidth, DiceHeight);
        // Builds a new collection with this place at the end, so the order of calls is the order
        // of places. menu.diceAnimation must be set already; before DiceResult it would have no
        // places to extend.
        menu.diceAnimation.places = [.. menu.diceAnimation.places, place.RectNode];
        return place;
    }

    /// <summary>
    /// Hidden at first through zero alpha. "Show" ends at alpha 1 and height 0, just where "Hide"
    /// begins, so one follows the other without a jump. The two out states let the view name the
    /// motion to play.
    /// </summary>
    public static DoubleDiceBarView DoublesMeter(VelmoraMainMenu menu) =>
        menu.doubleDiceBarView = View<DoubleDiceBarView>(view =>
            Node(
                    "Doubles",
                    (view.fillImage = Bar(Palette.Gem, 86, 22))
                        .At(0, 0)
                        .Holding(view.label = Number(size: 14).Stretch()),
                    Icon(Icons.DoubleDice, 36).At(Alignment.Left, 16),
                    Icon(Icons.PlinkoBall, 28).Named("Prize").At(Alignment.Right, -14)
                )
                .Size(138, 34)
                .Faded(0)
                .Animated(
                    out view.animator,
                    Motion("Away"),
                    Motion(out view.enableAnimState, "Show")
                        .Alpha("", (0, 0), (0.15f, 1))
                        .MoveY("", (0, 40), (0.35f, 0, Ease.OutBack)),
                    Motion(out view.disableAnimState, "Hide")
                        .Alpha("", (0, 1), (0.25f, 0))
                        .MoveY("", (0, 0), (0.25f, 30))
                )
        );

    /// <summary>
    /// Swells by 3.5% at 0.9 s and is back at 1 by 1.8 s, while the icon shakes between 1.1 s and
    /// 1.6 s. Both tracks end on the value they began with, so the loop has no visible seam.
    /// </summary>
    private static MotionClip Beckoning() =>
        Motion(Ready, 1.8f)
            .Scale("", (0, 1), (0.9f, 1.035f), (1.8f, 1))
            .TurnZ("Icon", (1.1f, 0), (1.25f, -16), (1.45f, 10), (1.6f, 0))
            .Looping();

    // A die as thrown, tilted a little, with the number it shows.
    private static SceneObject Face(string name, out Label number, float tilt) =>
        Node(name, Icon(Drawings.Load("DieFace"), 62).Stretch(), number = Heading(size: 30).Stretch(0, 0, 0, 7))
            .Size(62)
            .Turned(tilt)
            .At(0, 0);

    /// <summary>The two faces pop up side by side, run together and become their sum.</summary>
    private static MotionClip AddingUp()
    {
        // The moment the faces touch and the sum takes over: they shrink away by 0.56 s while it
        // grows to full size by 0.75 s. The whole then stays until 1.3 s and is gone at 1.55 s.
        const float meet = 0.5f;
        var clip = Motion("Add up")
            .Alpha("", (0, 1), (1.3f, 1), (1.55f, 0))
            .Scale("Sum", (meet, 0), (meet + 0.25f, 1, Ease.OutBack));
        // Centres 80 apart plus one 62-unit face make 142, which fits DiceWidth. Each face holds
        // its side until 0.35 s, then runs to x = 0.
        foreach (var (face, x) in new[] { ("First", -40f), ("Second", 40f) })
        {
            clip.MoveX(face, (0.35f, x), (meet, 0, Ease.InBack))
                .Scale(face, (0, 0), (0.18f, 1, Ease.OutBack), (meet, 1), (meet + 0.06f, 0));
        }
        return clip;
    }
}
