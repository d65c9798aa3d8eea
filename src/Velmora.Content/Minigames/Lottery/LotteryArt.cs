namespace Vantor.Velmora.Content;

/// <summary>The lottery's box on the board, and the foil of its cards.</summary>
internal static class LotteryArt
{
    public static readonly Color Tile = Color.Hex(0xFFF07A);

    public static readonly AudioClip Scratching = new Recipe()
        .Noise(2600, 4200, 0.1f, volume: 0.16f, swell: 0.4f)
        .Noise(3800, 2400, 0.1f, at: 0.11f, volume: 0.13f, swell: 0.4f)
        .ToClip("Scratching");

    private const int FoilPixels = 128;

    private static readonly Color Silver = Color.Hex(0xC3CCDE);

    public static Texture Foil() => Texture.Generate(FoilPixels, FoilPixels, FoilAt);

    /// <summary>The box stands beside the square, where it stays in view while the hero is on it.</summary>
    public static void AddBox(LotteryTileBehaviour tile)
    {
        var stand = new SceneObject(
            "Lottery box",
            tile.FindInParents<VelmoraTile>()!.childrenTileMeshPivot.SceneObject
        );
        stand.Transform.LocalPosition = new Vector3(-1.35f, -0.15f, 0);
        // An enemy on a square beside it steps clear of the box, as of what stands on a square.
        tile.targetRenderer = Box().ToObject("Box", stand).With(new StandingFigure()).Require<MeshRenderer>();
        tile.lotteryBoxGrayMaterial = tile.targetRenderer.Material!.Copy();
        tile.lotteryBoxGrayMaterial.Grey = true;
        tile.lotteryBoxUIStates = stand
            .Add(new UIStates())
            .States(
                Motion("Shake")
                    .Squash("Box", (0, 1), (0.15f, 0.75f), (0.35f, 1.3f), (0.6f, 0.9f), (0.8f, 1))
                    .MoveY("Box", (0.15f, 0), (0.38f, 0.5f, Ease.OutQuad), (0.6f, 0, Ease.InQuad))
            );
        tile.lotteryBoxUIStates.animator!.Graph.State("Rest").StartIn("Rest");
        // Small, over the box's own face: kept over the hero's head, the count lay across the figures and the cards on
        // the squares behind the box. While the hero is on the square, standing in front of the face, they hide. The
        // timer sits on the count's top edge rather than a height above it: seen from above, a height shrinks, and the
        // two lines ran into each other.
        var front = new SceneObject("Front", stand).With(new FacePlayer());
        (tile.signs, tile.heroNearDistance) = (front.Transform, HeroOnSquareDistance);
        tile.timerText = Sign(front, "Timer", Palette.White, Alignment.Bottom);
        tile.ticketCountText = Sign(front, "Tickets", Palette.Sun, Alignment.Top);
        tile.ticketMaxedText = Sign(front, "Full", Palette.Green, Alignment.Top);
        tile.ticketMaxedText.Text = "Max tickets";
    }

    // All of one finish, so that a single material turns it grey.
    private static Model Box() =>
        new Model()
            .Box(0.85f, 0.7f, 0.85f, Palette.Red, round: 0.08f)
            .At(0, 0.35f, 0)
            .Box(0.89f, 0.16f, 0.89f, Palette.Ivory, round: 0.04f)
            .At(0, 0.35f, 0)
            .Box(0.98f, 0.16f, 0.98f, Palette.Gilt, round: 0.06f)
            .At(0, 0.76f, 0)
            .Box(0.58f, 0.04f, 0.16f, Palette.Ink)
            .At(0, 0.84f, 0)
            .Box(0.42f, 0.5f, 0.04f, Palette.Lamp)
            .At(0, 0.98f, 0)
            .Turn(0, 0, 10);

    // About the box's width for "0/3 Ticket", so that the count stays clear of the figures on the squares beside it;
    // where the board is seen from farther away, it grows to the small counters' size rather than shrink past reading.
    private const float SignSize = 0.26f;

    // The hero on the square stands 1.35 from the box; on the next square, farther than this.
    private const float HeroOnSquareDistance = 1.7f;

    // Seen over the box's face, but drawn a step nearer the camera along its line of sight, so that the props of the
    // squares in front of the box do not cut into it.
    private static readonly Vector3 SignPlace =
        new Vector3(0, 1.05f, 0.7f)
        + 1.1f
            * new Vector3(
                0,
                MathF.Sin(BoardCamera.Pitch * MathX.Deg2Rad),
                MathF.Cos(BoardCamera.Pitch * MathX.Deg2Rad)
            );

    private static WorldText Sign(SceneObject front, string name, Color color, Alignment alignment)
    {
        var sign = new SceneObject(name, front);
        sign.Transform.LocalPosition = SignPlace;
        return sign.Add(
            new WorldText
            {
                FontSize = SignSize,
                MinScreenSize = SmallText,
                Color = color,
                FaceCamera = true,
                Alignment = alignment,
                Outline = new TextOutline(Palette.Ink),
            }
        );
    }

    private static Color FoilAt(Vector2 point)
    {
        var fromMiddle = Vector2.Abs(point - new Vector2(0.5f));
        float star = MathX.Clamp01((0.62f - MathF.Sqrt(fromMiddle.X) - MathF.Sqrt(fromMiddle.Y)) * 60);
        float stripe = MathX.Clamp01(MathF.Sin((point.X + point.Y) * 22) * 5);
        return Silver.Lighter(MathF.Max(star, 0.25f * stripe + 0.2f * point.Y));
    }
}
