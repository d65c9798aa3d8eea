/*
 * Lays out the smiths' menu and the animator that changes its look. The factory hands the menu its
 * buttons, labels and cells while it builds the nodes, and AddStates describes which nodes each
 * state shows or hides. The menu's events then only have to play a state by name. Since the states
 * find nodes by name as well, a node renamed in the layout has to be renamed in the clips.
 */
namespace Vantor.Velmora.Content;

/// <summary>The controls of both smiths. It is dressed for the one who works gear until the visit starts empty.</summary>
public static class BlacksmithScreen
{
    /// <summary>
    /// The desk and the repair offer share this height and dock, so the offer covers the desk
    /// exactly; the exit button is placed from it as well, at 248 - 16 = 232.
    /// </summary>
    private const float DeskHeight = 248;
    /// <summary>
    /// These names serve both as the clips' names and as what Play is called with, so the two
    /// cannot drift apart.
    /// </summary>
    private const string Choosing = "Choosing";
    private const string Finished = "Finished";
    private const string Broken = "Broken";
    private const string Ruined = "Ruined";
    private const string Forge = "Forge";
    private const string Filled = "Filled";
    private const string Bare = "Bare";

    public static readonly AssetLink<BlacksmithMenu> Menu = FullScreen<BlacksmithMenu>(
        null,
        menu =>
        {
            menu.softVibration = Effects.Vibration().Pooled();
            // Called before the nodes exist, which works because the clips hold only names. The
            // menu's animator, however, must be there already.
            AddStates(menu);
            return Node(
                "Smithy",
                Cover(Palette.White.WithAlpha(0)).Blocking().With(new ControlsAway()),
                Ribbon("Blacksmith", width: 280).Named("Smith title").At(Alignment.Top, y: -96),
                Ribbon("The forge", Tone.Gold, 280).Named("Forge title").At(Alignment.Top, y: -96).Hidden(),
                menu.itemCell = ChanceCell(menu).At(0, 0),
                Desk(menu).Height(DeskHeight).Dock(Alignment.Bottom, -20, -6),
                menu.repairPopup = RepairOffer().Height(DeskHeight).Dock(Alignment.Bottom, -20, -6).Hidden(),
                menu.exitButton = Button("Give up", Tone.Danger, size: 18)
                    .Size(104, 46)
                    .At(Alignment.BottomRight, -6, DeskHeight - 16)
                    .Hidden()
            );
        },
        seeThrough: true
    );

    /// <summary>
    /// The cell's one slot is the number, which starts empty. The pill around it is kept as the
    /// menu's text group. The "Chance" node is what the states scale in and hide.
    /// </summary>
    private static UIItem ChanceCell(BlacksmithMenu menu) =>
        View<UIItem>(cell =>
            Node(
                    "Chance",
                    Row(Number("Success", 18), cell.Slot(Number("", 28).Tinted(Palette.Sun)))
                        .Gap(8)
                        .On(Chrome.Pill, Palette.Smoke)
                        .Height(46)
                        .Dock(Alignment.Top, 104)
                        .Pick(out menu.textGroupRect)
                )
                .Size(190, 0)
        );

    /// <summary>
    /// All four pieces of advice lie in one stack, and only the smith's is shown at first; the
    /// states bring up the others. The last strike and the ruin each have their own text, so that
    /// the player is told what is left to take.
    /// </summary>
    private static SceneObject Desk(BlacksmithMenu menu) =>
        Panel(
                Stack(
                        Advice(
                            "Smith advice",
                            Icons.Anvil,
                            "A good strike adds a lesser copy. A bad one takes a copy back, or splits your gear."
                        ),
                        Advice(
                                "Forge advice",
                                Icons.Hammer,
                                "Every good strike forges new gear. Claim it before a bad one cracks it all!"
                            )
                            .Hidden(),
                        Advice("Done", Icons.Trophy, "That was the last strike. Take what lies on the anvil!").Hidden(),
                        Advice("Lost", Icons.HeartBroken, "The work is ruined. The gear you wear is safe.").Hidden()
                    )
                    .Wide(),
                Row(
                        menu.claimButton = Choice("Claim", Tone.Confirm, Icons.Bag, out menu.claimButtonText),
                        menu.enhanceButton = Choice("Strike", Tone.Gold, Icons.Hammer, out menu.enhanceButtonText)
                    )
                    .Gap(12)
            )
            .Named("Desk")
            .Pad(26, 18, 26, 40)
            .Blocking();

    /// <summary>
    /// The name is not seen by the player; it is the handle by which the states show and hide this
    /// piece.
    /// </summary>
    private static SceneObject Advice(string name, Sprite icon, string text) =>
        Inset(Row(Icon(icon, 60), Body(text).Width(300))).Named(name).Height(102).Wide();

    /// <summary>
    /// The caption is also the node's name to the clips, as with "Strike", so it must not be
    /// changed alone. Both buttons start locked, so neither can be pressed before the menu unlocks
    /// it. The label is handed out because its text changes during the visit.
    /// </summary>
    private static Button Choice(string name, Color tone, Sprite icon, out Label label) =>
        Button(name, tone, icon)
            .Size(190, 68)
            .Pick(out label, "Label")
            .Set(static button => button.Interactable = false);

    /// <summary>
    /// Stands in the desk's place while a cracked forge waits for an answer. The slots are handed
    /// to the cell in the order button, price, currency, repairs used, and the last is filled only
    /// when the panel is put together below.
    /// </summary>
    private static UIItem RepairOffer() =>
        View<UIItem>(offer =>
        {
            var button = offer
                .Slot(PriceButton(Icons.Gem, tone: Tone.Info, caption: "Repair"))
                .Size(210, 68)
                .Pick(out Label price, "Price")
                .Pick(out Image currency, "Icon");
            offer.Slot(price);
            offer.Slot(currency);
            return Panel(
                    Advice("Repair advice", Icons.Alert, "It cracked! Repair it to keep your gear and strike on."),
                    Row(Column(Heading("Repairs used", 16), offer.Slot(Number("", 26))).Gap(0), button).Gap(30)
                )
                .Named("Repair offer")
                .Pad(26, 18, 26, 40)
                .Blocking();
        });

    /// <summary>
    /// Three layers run side by side, so one can change without undoing the others: the first draws
    /// the eye to the strike button, the second dresses the screen as the forge, the third follows
    /// the visit's progress.
    /// </summary>
    private static void AddStates(BlacksmithMenu menu)
    {
        var animator = menu.animator!;
        // While the initial flag is on, the strike button swells to 1.06 and back once a second.
        // The forge layer has no starting state and is entered by an event, so a visit to the gear
        // smith keeps the default dress. In Choosing the chance cell stays at zero size until the
        // opening is over, 0.6 s in, and has sprung up by 0.9 s.
        animator
            .Graph.Layer()
            .State(Motion(Filled))
            .State(Motion(Bare).Scale("Strike", (0, 1), (0.5f, 1.06f), (1, 1)).Looping())
            .StartIn(Filled)
            .Transition(Filled, Bare, When.On(BlacksmithMenu.InitialFlag), fade: 0)
            .Transition(Bare, Filled, When.Off(BlacksmithMenu.InitialFlag), fade: 0)
            .Layer()
            .State(Motion(Forge).Show("Forge title", "Forge advice", "Give up").Hide("Smith title", "Smith advice"))
            .Layer()
            .State(
                Motion(Choosing)
                    .Scale(
                        "Chance",
                        (BlacksmithContent.OpeningSeconds, 0),
                        (BlacksmithContent.OpeningSeconds + 0.3f, 1, Ease.OutBack)
                    )
            )
            .State(Motion(Finished).Show("Done").Hide("Strike", "Chance"))
            .State(Motion(Ruined).Show("Lost").Hide("Chance"))
            .State(Motion(Broken).Show("Repair offer").Hide("Chance"))
            .StartIn(Choosing);

        // Starting empty is what marks the forge, so this event changes the title and advice and
        // brings out "Give up".
        Enter(menu.OnInitialEvent, Forge);
        Enter(menu.OnFinalEvent, Finished);
        Enter(menu.OnDisplayRepairEvent, Broken);
        // A repair returns to Choosing, so the offer gives way to the desk and the chance cell
        // springs in afresh.
        Enter(menu.OnRepairEvent, Choosing);
        Enter(menu.OnFailEvent, Ruined);
        // Locks the buttons as the repair starts, so that no strike or claim can be made on the
        // way back.
        menu.OnRepairEvent.Bind(menu, static m => m.SetButtonsInteractable(false));

        // Passes the animator and the state's name to a static handler, so the handler itself
        // captures nothing.
        void Enter(DesignerEvent trigger, string state) =>
            trigger.Bind(animator, state, static (target, name) => target.Play(name));
    }
}
