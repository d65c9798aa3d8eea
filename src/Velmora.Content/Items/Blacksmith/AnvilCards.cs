/*
 * Builds the row of cards over the anvil and the clips that move them. Build fills the tile's
 * sprite arrays and the scene's holder and animator, so the tile and controller can drive the
 * cards afterwards. The clips find their cards by name, and objects and clips take those names
 * from the same two helpers. The row is laid along z, which AcrossView keeps running across the
 * camera's view.
 */
namespace Vantor.Velmora.Content;

/// <summary>The items of a visit as cards: the first hovers over the anvil, and the others line up above it.</summary>
internal static class AnvilCards
{
    private const float CardSize = 0.8f;
    private const float RowHeight = 1.15f;
    private const float RowStep = 0.88f;
    private const float FlightSeconds = 0.35f;

    public static SceneObject Build(BlacksmithEvolveTileBehaviour tile, BlacksmithController scene)
    {
        // One card for the worked item and one for each entry in the first rarity's chances: three
        // entries make four cards. The other rarities are not consulted, so the first row sets the
        // size for all.
        int count = tile.configuration.chancesPerRarity[0].chances.Length + 1;
        var holder = new SceneObject("Holder");
        (tile.itemSprites, tile.itemBgs) = (new SpriteRenderer[count], new SpriteRenderer[count]);
        for (int i = 0; i < count; i++)
        {
            var card = new SceneObject(CardName(i), holder).Hidden();
            // The frame is a child of the picture, so it is shown and moved along with it; its
            // lower sorting order keeps it behind.
            tile.itemSprites[i] = Billboard(new SceneObject(PictureName(i), card), CardSize * 0.72f, order: 4);
            tile.itemBgs[i] = Billboard(new SceneObject("Frame", tile.itemSprites[i].SceneObject), CardSize, order: 3);
        }

        // The animator is above the holder, which is switched off during a failure, so it keeps its state.
        var root = new SceneObject("Cards")
            .With(new AcrossView())
            .Holding(holder)
            .Animated(
                out scene.itemHolderAnimator,
                [.. Enumerable.Range(0, count + 1).Select(Display), Merge(), Split()]
            );
        (scene.itemHolder, tile.inventoryItemEffectTarget) = (holder.Transform, root.Transform);
        return root;
    }

    private static string CardName(int index) => $"Card {index}";

    private static string PictureName(int index) => $"Picture {index}";

    private static SpriteRenderer Billboard(SceneObject node, float size, int order) =>
        node.Add(
            new SpriteRenderer
            {
                Size = new Vector2(size),
                FaceCamera = true,
                SortingOrder = order,
            }
        );

    /// <summary>
    /// Centres the upper row on the first card. With a count of 4, cards 1 to 3 lie at z -0.88, 0
    /// and 0.88; with 2, the single upper card is straight above.
    /// </summary>
    private static Vector3 PlaceOf(int index, int count) =>
        index == 0 ? Vector3.Zero : new(0, RowHeight, (index - count / 2f) * RowStep);

    private static MotionClip Showing(string name, int count) =>
        Enumerable.Range(0, count).Aggregate(Motion(name), static (clip, i) => clip.Show(CardName(i), PictureName(i)));

    /// <summary>
    /// One clip for each number of cards, from display_0, which shows none, up to the full count.
    /// The last card grows from 0.4 as the new arrival, while the others only give a small pop from
    /// 0.9.
    /// </summary>
    private static MotionClip Display(int count)
    {
        var clip = Showing($"display_{count}", count);
        for (int i = 0; i < count; i++)
        {
            clip.Move(CardName(i), (0, PlaceOf(i, count)));
            clip.Scale(CardName(i), (0, i == count - 1 ? 0.4f : 0.9f), (FlightSeconds, 1, Ease.OutBack));
        }

        return clip;
    }

    /// <summary>
    /// The upper card drops into the lower and shrinks to nothing at 0.5 s; the lower swells to 1.4
    /// just after, at 0.55 s, as if it took the blow.
    /// </summary>
    private static MotionClip Merge() =>
        Showing("upgrade", 2)
            .Move(CardName(1), (0, PlaceOf(1, 2)), (0.5f, Vector3.Zero, Ease.InBack))
            .Scale(CardName(1), (0.4f, 1), (0.5f, 0))
            .Scale(CardName(0), (0.45f, 1), (0.55f, 1.4f), (0.8f, 1, Ease.OutBack));

    /// <summary>
    /// The reverse of the merge: the second card springs out to its place while the first shakes
    /// along z, which is sideways on screen.
    /// </summary>
    private static MotionClip Split() =>
        Showing("downgrade", 2)
            .Move(CardName(1), (0, Vector3.Zero), (FlightSeconds, PlaceOf(1, 2), Ease.OutBack))
            .MoveZ(CardName(0), (0, 0), (0.06f, 0.12f), (0.14f, -0.12f), (0.22f, 0.06f), (0.3f, 0));
}
