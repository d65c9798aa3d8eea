namespace Vantor.Velmora.Content;

/// <summary>The parts that a collectable card is drawn from, at any width.</summary>
internal readonly struct CardViews(float width)
{
    private const int MostStars = 5;

    public Vector2 Size => new(width, 132 * Unit);

    /// <summary>A hundredth of the card's width, which is one unit of its drawings.</summary>
    private float Unit => width / 100;

    /// <summary>Shows a reward of a collection or of the season.</summary>
    public static CollectionRewardItem Reward(float size) =>
        View<CollectionRewardItem>(reward =>
            (reward.rewardIcon = ItemCard(color: Palette.Lavender, size: size)).Holding(
                reward.rewardCount = Quantity(size: 16)
            )
        );

    /// <summary>A whole card; <paramref name="inWindow"/> lies over its picture and <paramref name="missingStyle"/> over its frame.</summary>
    public SceneObject Face(CardFace face, SceneMember? inWindow = null, SceneMember? missingStyle = null) =>
        Card(
            face.cardBackgroundImage = Window(),
            face.cardImage = Portrait(),
            inWindow,
            Frames(face.activeStarImages, owned: true),
            missingStyle,
            face.cardNameText = Name()
        );

    public SceneObject Card(params IEnumerable<SceneMember?> layers) => Node("Card", layers).Size(Size.X, Size.Y);

    public Image Window(Sprite? sprite = null) =>
        Picture(sprite, 88 * Unit, 100 * Unit).At(Alignment.Top, y: -6 * Unit);

    public Image Portrait() => Icon(size: 86 * Unit).At(Alignment.Top, y: -18 * Unit);

    public Label Name() => Number(size: 13 * Unit).Size(86 * Unit, 20 * Unit).At(Alignment.Bottom, y: 7 * Unit);

    /// <summary>For each rarity, its frame and its stars; the view shows one of them.</summary>
    public SceneObject Frames(List<SceneObject> frames, bool owned)
    {
        for (int stars = 1; stars <= MostStars; stars++)
        {
            var color = owned ? Palette.Rarities[stars - 1] : Palette.Lavender;
            float starSize = 20 * Unit;
            var row = Row(Repeat(stars, _ => Icon(owned ? Icons.Star : Icons.StarMissing, starSize)))
                .Gap(-3 * Unit)
                .At(Alignment.Top, y: 5 * Unit);
            frames.Add(
                Node($"{stars} stars", Cover(Palette.White, Drawings.Load("CardFrame", color)), row).Stretch().Hidden()
            );
        }

        return Node("Frames", frames).Stretch();
    }
}
