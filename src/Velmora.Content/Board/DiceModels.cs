/*
 * Builds the pair of dice that the board throws and the clip that throws them. BuildPair puts two
 * dice from BuildDie under one object, whose DiceLanding shifts them onto open ground as a pair.
 * Both dice show the same Cube model, whose pips BuildCube lays out with Pips and turns into place
 * by FaceRotations. Those rotations also go to each Dice, so the painted faces and the rotation
 * that brings a number up cannot drift apart.
 */
namespace Vantor.Velmora.Content;

/// <summary>The dice, and the ways in which they are thrown.</summary>
public static class DiceModels
{
    private const float Size = 0.8f;
    private const float PipSpacing = Size * 0.26f;

    /// <summary>The direction in which face i + 1 points on a die that has not been turned.</summary>
    public static readonly IReadOnlyList<Vector3> FaceNormals =
    [
        Vector3.Up,
        Vector3.Forward,
        Vector3.Right,
        Vector3.Left,
        Vector3.Back,
        Vector3.Down,
    ];

    /// <summary>
    /// Euler degrees that bring face i + 1 to the top, in the order of FaceNormals. Each row turns
    /// about a single axis, which is why BuildCube can undo it by negating the angles; a row with
    /// two axes would need a true inverse.
    /// </summary>
    private static readonly Vector3[] FaceRotations =
    [
        new(0, 0, 0),
        new(-90, 0, 0),
        new(0, 0, 90),
        new(0, 0, -90),
        new(90, 0, 0),
        new(180, 0, 0),
    ];
    /// <summary>
    /// Must stay below FaceRotations: static fields are set in textual order, and BuildCube reads
    /// that table.
    /// </summary>
    private static readonly Model Cube = BuildCube();
    private static readonly Model Shadow = new Model().Shadow(0.7f);

    /// <summary>A pair of dice whose +z points at the tile beside which they land.</summary>
    /// <param name="twist">Degrees by which they come to rest askew; it also varies their tumble.</param>
    public static DiceAnimation BuildPair(float twist)
    {
        var pair = new SceneObject("Dice").With(new DiceLanding());
        var doubles = Effects.Group(Effects.Sparkle().InWorld(1.6f), Effects.Sound(Sounds.Reward));
        var dice = pair.Holding(doubles)
            .Add(
                new DiceAnimation
                {
                    diceOne = BuildDie(pair, new Vector2(-0.65f, 0.1f), twist, seconds: 0.62f),
                    diceTwo = BuildDie(pair, new Vector2(0.6f, -0.15f), -twist * 1.4f, seconds: 0.74f),
                }
            );
        dice.OnDoubleDice.Bind(doubles, static effect => effect.Play());
        return dice;
    }

    private static Dice BuildDie(SceneObject pair, Vector2 place, float twist, float seconds)
    {
        // The clip moves only the children, so the die's own object stays at its resting place,
        // which DiceLanding measures even in mid-throw. Slide carries the shadow along the ground,
        // while Tumble alone rises and turns.
        var die = new SceneObject("Die", pair);
        die.Transform.LocalPosition = new Vector3(place.X, Island.GroundLevel, place.Y);
        var slide = new SceneObject("Slide", die);
        Shadow.ToObject("Shadow", slide);
        var tumble = new SceneObject("Tumble", slide);
        tumble.Transform.LocalPosition = Vector3.Up * Size / 2;
        tumble.Transform.LocalRotation = Quaternion.Euler(0, twist, 0);

        // The slower die knocks lower: 0.62 s gives pitch 1, 0.74 s about 0.84.
        var knock = Effects.Sound(Sounds.Dice, volume: 0.7f, pitch: 0.62f / seconds).Named("Knock");
        // The clip finds its objects by name, so these must match the names given above. Slide
        // starts at place.X from a die already at place.X, so the first die comes in from -1.3 to
        // -0.65 and the two close up as they land.
        var throwing = new MotionClip("Throw")
            .Move("Slide", (0, new Vector3(place.X, 0, -2.4f)), (seconds, Vector3.Zero, Ease.OutCubic))
            .MoveY("Tumble", (0, 3.6f), (seconds, 0, Ease.OutBounce))
            .Turn("Tumble", (0, new Vector3(-540, twist * 6, 200)), (seconds, Vector3.Zero, Ease.OutQuad))
            .Scale("Slide", (0, 0.5f), (0.12f, 1))
            .Call<AudioEffect>(seconds * 0.35f, static sound => sound.Play(), "Knock");
        return die.Holding(knock)
            .Add(
                new Dice
                {
                    visualTransform = Cube.ToObject("Cube", tumble).Transform,
                    faceRotations = FaceRotations,
                    animation = die.Add(new ClipPlayer { Clips = [throwing] }),
                }
            );
    }

    private static Model BuildCube()
    {
        var cube = new Model().Box(Size, Size, Size, Palette.Ivory, round: 0.11f).Glossy();
        for (int face = 1; face <= DiceSplitter.Faces; face++)
        {
            var pips = new Model();
            foreach (var pip in Pips(face))
                pips.Cylinder(face == 1 ? 0.14f : 0.082f, 0.012f, face == 1 ? Palette.Red : Palette.Ink, sides: 12)
                    .At(pip.X * PipSpacing, Size / 2 - 0.004f, pip.Y * PipSpacing);

            // The pips are drawn on top, then turned away by the opposite of what brings their face up.
            var away = -FaceRotations[face - 1];
            cube.Add(pips).Turn(away.X, away.Y, away.Z);
        }
        return cube;
    }

    /// <summary>
    /// Pips come in opposite pairs, with one in the middle for odd faces: 5 takes two pairs and the
    /// centre, 1 only the centre.
    /// </summary>
    private static IEnumerable<Vector2> Pips(int face)
    {
        Vector2[] pairs = [new(1, 1), new(1, -1), new(1, 0)];
        var around = pairs.Take(face / 2).SelectMany(pip => new[] { pip, -pip });
        return face % 2 == 1 ? around.Append(Vector2.Zero) : around;
    }
}
