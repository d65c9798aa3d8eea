/*
 * Builds the wheel's menu, with the wheel above a tray of won rewards and a footer for paid plays.
 * The builders fill in the menu's fields as they lay out the nodes, and sounds and effects are
 * tied to the menu's and the spinner's events. Slices, wedges and bulbs are all placed about the
 * wheel's centre, so their sizes and offsets depend on one another.
 */
namespace Vantor.Velmora.Content;

/// <summary>The screen of the prize wheel: a stage in a fairground tent.</summary>
public static class WheelScreen
{
    private const float WheelSize = 380;
    private const float SliceDegrees = 360f / WheelArt.Slices;
    private const int Bulbs = 16;

    public static readonly AssetLink<WheelOfFortuneMenu> Menu = FullScreen<WheelOfFortuneMenu>(
        "Lucky wheel",
        menu =>
        {
            menu.maxOptionSpinCount = 2;
            menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
            var whoosh = Effects.Sound(Sounds.Whoosh).PlayedBy(menu.OnSpinStart);
            var cheer = Effects
                .Group(Effects.Sparkle(), Effects.Confetti(), Effects.Sound(Sounds.Reward))
                .PlayedBy(menu.OnSpinFinishedEvent);
            return Node(
                "Stage",
                Wheel(menu).Holding(Node("Winner", whoosh, cheer).At(0, 110)).At(0, 100),
                MinigameRewards
                    .Tray(out menu.currentRewardItems, out menu.currentRewardArea, 58, columns: 3)
                    .At(Alignment.Bottom, y: 132),
                PaidPlays.Footer(menu, "Spin")
            );
        },
        backdrop: () => Cover(Palette.White, Icons.WheelTent)
    );

    private static SceneObject Wheel(WheelOfFortuneMenu menu)
    {
        // Kept in a variable because the spinner needs its node too. It sits at 380 / 2 - 2 = 188
        // above the centre, just inside the rim's edge, and beside the disc, not in it, so it
        // stays put while the disc turns.
        var pointer = Node("Pointer", Icon(Icons.WheelPointer, 62).At(0, -13)).Size(0).At(0, WheelSize / 2 - 2);
        menu.wheel = View<WheelOfFortune>(wheel =>
            Node("Disc").Holding(wheel.wheelDivisions = [.. Repeat(WheelArt.Slices, Slice)]).Size(0).At(0, 0)
        );
        // The spinner must exist before the node below is built, since the tick sound binds to its
        // OnSlicePassed.
        menu.wheel.With(
            menu.wheelSpinner = new WheelSpinner
            {
                indicatorRect = pointer.RectNode,
                spinConfigurations = [Spin(3.6f, 4), Spin(4.4f, 5)],
            }
        );
        return Node(
                "Wheel",
                Rays(620, Palette.Sun.WithAlpha(0.45f)),
                menu.wheel,
                Icon(Icons.WheelRim, WheelSize).At(0, 0),
                Node("Bulbs", Repeat(Bulbs, Bulb)).At(0, 0),
                Icon(Icons.Star, 44).At(0, 1).Pulse(0.1f),
                pointer,
                Effects.Sound(Sounds.Tick).PlayedBy(menu.wheelSpinner.OnSlicePassed)
            )
            .Size(WheelSize);
    }

    /// <summary>
    /// The curve runs from 0 to 1 with a slope of 1.3 at the start and 0.1 at the end, so a spin
    /// sets off briskly and creeps to its stop. Both spins keep a similar pace: 4 laps in 3.6 s and
    /// 5 in 4.4 s are each about 1.1 laps a second.
    /// </summary>
    private static SpinConfiguration Spin(float seconds, int laps) =>
        new()
        {
            curve = new HermiteCurve(new CurveKey(0, 0, 1.3f, 1.3f), new CurveKey(1, 1, 0.1f, 0.1f)),
            duration = seconds,
            lapCount = laps,
        };

    // Slices run clockwise, so turning the disc anticlockwise by a slice's angle brings it under the pointer.
    private static WheelDivision Slice(int index) =>
        View<WheelDivision>(slice =>
        {
            slice.visuals =
            [
                Wedge(WheelArt.Slice(index)),
                Wedge(WheelArt.GoldenSlice).Holding(Effects.Glitter(60, 100)),
            ];
            // The prize swells to 1.3, is gone at replaceDuration and is back at full size by 0.6.
            // The keys stay in order only while replaceDuration lies between 0.1 and 0.6.
            var swap = new TweenPlayer
            {
                Clip = Motion("Swap")
                    .Scale("", (0, 1), (0.1f, 1.3f), (slice.replaceDuration, 0, Ease.InQuad), (0.6f, 1, Ease.OutBack)),
            };
            slice.OnReplace.Bind(swap, static player => player.Restart());
            // Upright as the wheel turns, so that no amount reads upside down, nor a 6 as a 9.
            var prize = Column(slice.perkIcon = Icon(size: 54), slice.text = Number(size: 19).Size(64, 24))
                .Gap(0)
                .At(0, 114)
                .With(swap)
                .With(new Upright());
            // The extra half slice puts a border, not a middle, at the top of the unturned disc:
            // slice 0 lies at -22.5 degrees and slice 7 at -337.5.
            return Node("Slice", slice.visuals).Holding(prize).Size(0).At(0, 0).Turned(-SliceDegrees * (index + 0.5f));
        });

    /// <summary>
    /// Centred 84 above the hub, a picture 172 high reaches from -2 to 170, so the wedge tips
    /// overlap a little at the centre.
    /// </summary>
    private static SceneObject Wedge(Sprite sprite) => Picture(sprite, 136, 172).At(0, 84).Whole();

    private static SceneObject Bulb(int index)
    {
        const float ringRadius = 174;
        // Sine for x and cosine for y start the ring at the top and run it clockwise: bulb 0 is at
        // (0, 174), bulb 4 at (174, 0).
        float angle = index * MathF.Tau / Bulbs;
        return Lights.Bulb(index).At(ringRadius * MathF.Sin(angle), ringRadius * MathF.Cos(angle));
    }
}
