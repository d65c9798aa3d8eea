/*
 * Builds the menu in which the player opens doors in a rival's vault and then spins a dial. The
 * factory given to FullScreen first lets Configure set costs, effects and animation states, then
 * returns the node tree, filling the menu's fields as it creates each part. Animation clips and
 * button states find their parts by node name, so the names used in the tree, in Configure and in
 * Buttons must agree.
 */
namespace Vantor.Velmora.Content;

/// <summary>The screen of a rival's vault: crystals on a ledge over a wall of doors, which gives way to the dial.</summary>
public static class CrystalStealScreen
{
    private const int SpinPrice = 10;
    /// <summary>
    /// Base for the dial's discs, which are sized as offsets from it: the outermost is 210 + 18 =
    /// 228 and the smallest ring is 210 - 23 = 187.
    /// </summary>
    private const float DialSize = 210;

    public static readonly AssetLink<CrystalStealMenu> Menu = FullScreen<CrystalStealMenu>(
        "Crystal heist",
        menu =>
        {
            Configure(menu);
            // The wall of doors and the dial share the point (0, 6). The dial starts hidden, and
            // the "Found" motion fades the one out and brings the other in at the same place.
            return Node(
                "Vault",
                (menu.userView = CrystalViews.Rival()).At(Alignment.TopLeft, 14, -4),
                Column(menu.goldView = TopBar.Currency(Items.Gold), TopBar.Currency(Items.Gems))
                    .Gap(-2)
                    .At(Alignment.TopRight, -14),
                Row(menu.crystalViews = [.. Repeat(3, _ => CrystalViews.Crystal())]).Gap(16).At(0, 222),
                (menu.crystalDoorEditor = CrystalViews.Doors(editable: false)).At(0, 6).Faded(),
                (menu.wheel = Dial()).At(0, 6).Hidden(),
                menu.onDoorOpenedEffects = Effects.Group(Effects.Puff(Palette.Lavender), Effects.Sound(Sounds.Unlock)),
                menu.onDoorFoundEffects = Effects.Group(
                    Effects.Fountain(Icons.Gold),
                    Effects.Sparkle(Palette.Teal),
                    Effects.Sound(Sounds.Reward)
                ),
                Effects.Sound(Sounds.Denied).PlayedBy(menu.OnSpinFailEvent),
                Effects.Sound(Sounds.Denied).PlayedBy(menu.OnNotEnoughKeyEvent),
                Effects.Group(Effects.Confetti(), Effects.Sound(Sounds.Fanfare)).PlayedBy(menu.OnSpinSuccessEvent),
                MinigameRewards
                    .Tray(out menu.currentRewardItems, out menu.currentRewardArea, 58, columns: 2)
                    .At(Alignment.Bottom, y: 112),
                (menu.spinButtonStates = Buttons(menu)).At(Alignment.Bottom, y: 22),
                menu.labelEffectPlayer = Notices.Labels().At(0, 0),
                menu.button = CloseButton()
            );
        },
        backdrop: () => Cover(Palette.White, Icons.Vault)
    );

    private static void Configure(CrystalStealMenu menu)
    {
        // Comes out as "crystal_steal_tile_behaviour", from the same Kind under which the tile is
        // registered.
        menu.crystalStealTileBehaviourIdentifier = $"{CrystalStealContent.Kind}_tile_behaviour";
        menu.spinOptionCost = new ContentCost(Payments.Gems, SpinPrice);
        menu.keyOptionItem = new ShopContent(Items.Keys, 1);
        menu.notEnoughKeyLabelParams = new LabelEffectParameters(Icons.Key, "Not enough keys", Palette.White);
        menu.softVibration = Effects.Vibration().Pooled();
        menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
        // Configure runs before the tree exists, so "Wall" and "Dial" are only names here and must
        // match nodes made later. In "Found" the wall fades between 0.5 and 0.75 while the dial
        // grows from 0.6 to 0.95, so the two overlap briefly. "Spun" sets the wall and dial again
        // itself, and so does not depend on "Found" having played.
        menu.animator!.Graph.Layer()
            .State(Motion("Searching"))
            .State(
                Motion(out menu.hiddenDoorFoundAnimState, "Found")
                    .Alpha("Wall", (0.5f, 1), (0.75f, 0))
                    .Show("Dial")
                    .Scale("Dial", (0.6f, 0), (0.95f, 1, Ease.OutBack))
            )
            .State(
                Motion(out menu.spinCompletedAnimState, "Spun")
                    .Hide("Wall")
                    .Show("Dial")
                    .Include(Punch("Stop", "Dial", 1.08f))
            );
    }

    /// <summary>
    /// The label format takes the chance first and the shields second: 75 and 2 would read "75%
    /// chance  ·  Shields: 2".
    /// </summary>
    private static StealCrystalWheel Dial() =>
        View<StealCrystalWheel>(dial =>
        {
            (dial.spinSpeed, dial.chanceLabelFormat) = (460, "{0}% chance  ·  Shields: {1}");
            // This Danger arc lies over the Confirm disc, so the share of the circle it leaves
            // unfilled is the part the player has to hit. At 188 it is one unit wider than that
            // disc (187) and covers its edge.
            dial.wheelFillImage = Icon(Chrome.Circle, DialSize - 22)
                .Tinted(Palette.Danger)
                .Set(static arc => arc.Fill = FillMode.CounterClockwise);
            // Order matters, as later children cover earlier ones: the discs go from large to
            // small, then the arc, the needle and the hub. The needle's icon sits 48 above a node
            // of zero size at the centre, so turning that node swings the icon around the dial.
            var face = Node(
                "Face",
                Rays(400, Palette.Teal.WithAlpha(0.6f)),
                Ring(Palette.Ink, DialSize + 18),
                Ring(Palette.Gold, DialSize + 10),
                Ring(Palette.Ink, DialSize - 15),
                Ring(Palette.Confirm, DialSize - 23),
                dial.wheelFillImage.At(0, 0).Pick(out dial.wheelFillTransform),
                Node("Needle", Icon(Icons.VaultNeedle, 104).At(0, 48)).Size(0).At(0, 0).Pick(out dial.spinParent),
                Icon(Chrome.Disc(Palette.Night), 84).At(0, 0),
                dial.crystalImage = Icon(Icons.Crystal, 56).At(0, 2),
                (dial.prizeLabel = Amount(Icons.Gold, size: 20)).At(0, -60),
                dial.successIcon = Icon(Icons.Check, 70).At(104, 84).PopIn(),
                Effects.Sound(Sounds.Whoosh).PlayedBy(dial.onSpinStart)
            );
            // The chance label stays outside "Face" but inside "Dial", the name that the menu's
            // motions scale and show.
            return Node("Dial", face.At(0, 14), (dial.chanceLabel = Chip("", Palette.Violet, 17)).At(0, -116));
        });

    /// <summary>
    /// A full disc, which looks like a ring once a smaller one covers its middle: gold at 220 under
    /// ink at 195 leaves a band 12.5 wide.
    /// </summary>
    private static Image Ring(Color color, float size) => Icon(Chrome.Circle, size).Tinted(color).At(0, 0);

    /// <summary>
    /// The parts start hidden, so a state lists just what it shows. Buttons without a Named call
    /// are looked up by their caption: CanBuySpin shows "Claim" and "Try again". Rewording a
    /// caption therefore means changing the matching Offer too.
    /// </summary>
    private static UIStates Buttons(CrystalStealMenu menu) =>
        View<UIStates>(_ =>
                Row(
                    Hint(menu),
                    Number("Land on green!", 22).Named("Spinning").Hidden(),
                    menu.spinButton = Button("Steal", size: 26).Size(220, 68).Hidden(),
                    menu.claimButton = Button("Claim").Hidden(),
                    menu.spinAgainButton = PriceButton(Icons.Gem, tone: Tone.Violet, caption: "Try again")
                        .Pick(out menu.spinOptionImage, "Icon")
                        .Pick(out menu.spinOptionCountText, "Price")
                        .Hidden(),
                    menu.getSpinOptionButton = PriceButton(Icons.Gem, tone: Tone.Info, caption: "Get gems")
                        .Pick(out menu.getSpinOptionButtonImage, "Icon")
                        .Pick(out menu.getSpinOptionButtonText, "Price")
                        .Hidden()
                )
            )
            .States(
                Offer(CrystalSpinState.FreeSpin, "Steal"),
                Offer(CrystalSpinState.Spinning, "Spinning"),
                Offer(CrystalSpinState.CanBuySpin, "Claim", "Try again"),
                Offer(CrystalSpinState.CannotAffordSpin, "Claim", "Get gems"),
                Offer(CrystalSpinState.NoSpinLeft, "Claim"),
                Offer(CrystalSpinState.Searching, "Hint"),
                Offer(CrystalSpinState.Stolen, "Claim")
            );

    /// <summary>
    /// Shown as one part under the name "Hint" while searching. It sets the key price of a door
    /// beside the player's key count; the fields named after a button receive a plain amount and
    /// its icon.
    /// </summary>
    private static SceneObject Hint(CrystalStealMenu menu) =>
        Column(
                Row(Number("Find the way in to win", 19), menu.doorPrizeLabel = Amount(Icons.Gold, size: 19)).Gap(6),
                Row(
                        Caption("Each door takes").Width(122),
                        (menu.getKeyOptionButtonText = Amount(Icons.Key, size: 17)).Pick(
                            out menu.getKeyOptionButtonImage,
                            "Icon"
                        ),
                        Space(14),
                        TopBar.Currency(Items.Keys)
                    )
                    .Gap(4)
            )
            .Named("Hint")
            .Gap(6)
            .Hidden();

    /// <summary>
    /// Names the clip after the enum member, so FreeSpin yields a motion called "FreeSpin" that
    /// shows "Steal".
    /// </summary>
    private static MotionClip Offer(CrystalSpinState state, params string[] parts) =>
        Motion(state.ToString()).Show(parts);
}
