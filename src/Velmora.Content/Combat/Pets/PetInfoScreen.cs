/*
 * Lays out the popup of a single pet and, in the same pass, stores the labels, buttons and views
 * it creates in the fields of `PetInfoPopup`. `Build` makes the frame and lets `Portrait`,
 * `Numbers`, `Skills` and `Buttons` fill the panel from top to bottom. Texts that change are left
 * as format strings on the popup and its skill rows.
 */
namespace Vantor.Velmora.Content;

/// <summary>The popup of one pet, which lies over the pet page.</summary>
internal static class PetInfoScreen
{
    /// <summary>
    /// Opens a colour tag without closing it, so a format that uses it must end the coloured part
    /// with its own closing tag.
    /// </summary>
    private const string Bonus = "<color=#3E9A28>";

    /// <summary>
    /// Arguments are evaluated from left to right, and the order matters: `Buttons` hangs an effect
    /// on `popup.petView`, which `Portrait` sets. The canvas has its own sort order, so the popup
    /// can lie over the page that contains it.
    /// </summary>
    public static PetInfoPopup Build() =>
        View<PetInfoPopup>(popup =>
            Node(
                    "Pet info",
                    Cover(Palette.Dim).Blocking(),
                    Panel(
                            (popup.petNameLabel = Ribbon(width: 400)).Pin(Alignment.Top, y: 2),
                            (popup.closeButton = IconButton(Icons.Close, Tone.Danger, 46).Named("Dismiss")).Pin(
                                Alignment.TopRight,
                                -4,
                                10
                            ),
                            Portrait(popup),
                            Numbers(popup),
                            Skills(popup),
                            Buttons(popup)
                        )
                        .Gap(8)
                        .Pad(20, 40, 20, 26)
                        .Width(396)
                        .At(0, -14)
                        .PopIn()
                )
                .Stretch()
                .With(new Canvas { OverridesSorting = true, SortOrder = CanvasOrder.Menus })
        );

    private static SceneObject Portrait(PetInfoPopup popup) =>
        Row(
                Stack(Rays(210, Palette.Teal), popup.pet3dParent = ModelView(null, 146, modelHeight: 1.2f)).Width(190),
                Column(popup.petRarityLabel = Number(size: 20).Width(130), popup.petView = PetScreen.Card()).Gap(4)
            )
            .Pad(0, 0, 0, 8);

    private static SceneObject Numbers(PetInfoPopup popup)
    {
        // The parts between semicolons are for positive, negative and zero numbers. 0.8 and 5 give
        // "80% of yours +5"; with 0 the quoted empty text leaves the bonus out.
        popup.damageRateTextFormat = "{0:0%} of yours" + Bonus + "{1: +0.#;;''}</color>";
        // Here the bonus is a reduction, so the pattern sits in the negative part, which must
        // write its own minus sign: -0.25 gives " -0.25", and zero gives nothing.
        popup.cooldownTextFormat = "Every {0:0.0} s" + Bonus + "{1:; -0.0#;''}</color>";
        return Row(Stat(Icons.Attack, out popup.damageRateText), Stat(Icons.Clock, out popup.cooldownText)).Wide();
    }

    private static SceneObject Stat(Sprite icon, out Label text) =>
        Inset(Row(Icon(icon, 28), text = Heading(size: 15).Width(126)).Gap(4)).Pad(6).Wide();

    private static SceneObject Skills(PetInfoPopup popup) =>
        Inset(
                popup.mainSkillUI = Skill(),
                popup.passiveSkillUI = Skill(),
                Column(Items(out popup.skillsUI, Skill())).Gap(4).Wide()
            )
            .Gap(4)
            .Pad(10, 8)
            .Wide();

    /// <summary>
    /// The two states find their nodes by name, so "Lock" and "Text" must stay the same in both
    /// places. Locked shows the padlock and dims the text to half; the level label lies outside
    /// "Text" and keeps its strength.
    /// </summary>
    private static PetSkillUI Skill() =>
        View<PetSkillUI>(row =>
                Node(
                        "Skill",
                        Node(
                                "Text",
                                row.icon = Icon(size: 36).At(Alignment.Left),
                                row.label = Body(size: 15).Align(Alignment.Left).Stretch(46, 0, 40, 0)
                            )
                            .Stretch()
                            .Faded(),
                        Icon(Icons.Lock, 22).Named("Lock").At(Alignment.BottomLeft, 18, 0).Hidden(),
                        row.levelLabel = Number(size: 14).Size(42, 22).At(Alignment.Right)
                    )
                    .Size(336, 44)
                    .Set(_ =>
                        (row.descriptionFormat, row.levelLabelFormat) = ("{0} " + Bonus + "(+{1})</color>", "Lv.{0}")
                    )
            )
            .States(Motion("Unlocked"), Motion("Locked").Show("Lock").Alpha("Text", (0, 0.5f)));

    private static SceneObject Buttons(PetInfoPopup popup)
    {
        // One price button serves twice, as the popup's upgrade button and as the node of the cost
        // view, whose label and icon are picked out of it by name.
        popup.costView = View<CostView>(cost =>
            popup.upgradeButton = PriceButton(Icons.Token, caption: "Level up")
                .Pick(out cost.costLabel, "Price")
                .Pick(out cost.currencyIconView, "Icon")
        );
        // Has to follow the cost view, which creates the upgrade button. The effect hangs on the
        // pet's card and is bound to the click itself, so it does not wait for a result.
        var cheer = Effects.Group(Effects.Sparkle(), Effects.Sound(Sounds.LevelUp));
        popup.petView.Holding(cheer);
        popup.upgradeButton.Clicked.Bind(cheer, static effect => effect.Play());
        return Row(
            popup.equipButton = Button("Equip"),
            popup.unEquipButton = Button("Unequip", Tone.Info),
            popup.drawButton = Button("Draw", Tone.Gem, Icons.Pet),
            popup.costView
        );
    }
}
