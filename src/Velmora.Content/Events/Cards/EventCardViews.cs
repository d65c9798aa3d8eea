/*
 * Builds the view of one event card: a button of fixed size around a Sheet node that holds the
 * whole face. The motions move, turn, scale and fade the Sheet, so the button keeps its size and
 * place while the face animates. The offer popup uses this view for its choice and for its single
 * card.
 */
namespace Vantor.Velmora.Content;

/// <summary>How an event card looks.</summary>
public static class EventCardViews
{
    public const float Width = 204;
    public const float Height = 316;

    private const string Sheet = "Sheet";

    /// <summary>
    /// The button's own greying is off, so the look of a disabled card comes from the Disabled
    /// motion: 0.84 of the size and 0.35 alpha. Initial and Refresh are the same deal under two
    /// names.
    /// </summary>
    public static EventCardUI Card() =>
        View<EventCardUI>(card =>
                card.button = Pressable(Node("Card", Front(card)), greysWhenDisabled: false).Size(Width, Height)
            )
            .States(
                Deal("Initial"),
                Motion("Selected")
                    .Show("Halo")
                    .Scale(Sheet, (0, 1), (0.25f, 1.1f, Ease.OutBack))
                    .MoveY(Sheet, (0, 0), (0.25f, 22, Ease.OutBack))
                    .Call<EventCardUI>(0, static _ => InterfaceSounds.Play(Sounds.Magic)),
                Motion("Disabled").Scale(Sheet, (0, 1), (0.2f, 0.84f)).Alpha(Sheet, (0, 1), (0.2f, 0.35f)),
                Deal("Refresh")
            );

    private static SceneObject Front(EventCardUI card)
    {
        // Frame and rays start white and are handed over as the card's tinted parts, so they must
        // be the same objects that the tree below holds.
        var frame = Cover(Palette.White, Chrome.Card).Named("Frame");
        var rays = Rays(210, Palette.White).Faded(0.55f);
        card.tintedParts = [frame, rays];
        return Node(
                Sheet,
                Glow(440).Named("Halo").Hidden(),
                frame,
                Node(
                        "Picture",
                        rays,
                        Glow(150, Palette.White.WithAlpha(0.45f)),
                        card.cardImage = Icon(size: 112).At(0, 10).Bob(5)
                    )
                    .On(Chrome.Rounded, Palette.Night)
                    .With(new Clip())
                    .Stretch(11, 11, 11, 116),
                card.cardTitle = Number(size: 22).Height(32).Dock(Alignment.Bottom, 120, 16),
                Node("Text", card.cardDescription = Body(size: 17).Stretch(8, 4, 8, 4))
                    .On(Chrome.Rounded, Palette.Parchment)
                    .Height(92)
                    .Dock(Alignment.Bottom, 17, 11),
                Node("Kind", card.cardTypeImage = Icon().Stretch(8, 7, 8, 9))
                    .On(Chrome.Disc(Palette.Parchment))
                    .Size(46)
                    .Pin(Alignment.Top, y: -2)
            )
            .Stretch()
            .Faded();
    }

    /// <summary>
    /// The sheet stays edge-on at 90 degrees until 0.12 seconds, when the flip sounds and it begins
    /// to open. It lies flat at 0.45, just after the rise from -150 ends at 0.4.
    /// </summary>
    private static MotionClip Deal(string name) =>
        Motion(name)
            .MoveY(Sheet, (0, -150), (0.4f, 0, Ease.OutBack))
            .TurnY(Sheet, (0, 90), (0.12f, 90), (0.45f, 0, Ease.OutQuad))
            .Call<EventCardUI>(0.12f, static _ => InterfaceSounds.Play(Sounds.Flip));
}
