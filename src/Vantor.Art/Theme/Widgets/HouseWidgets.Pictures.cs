namespace Vantor.Art;

public static partial class HouseWidgets
{
    /// <summary>A sprite in a square, keeping its proportions. Leave it null for code to fill.</summary>
    public static Image Icon(Sprite? sprite = null, float size = 40) =>
        Picture(sprite, size, size).Named("Icon").Set(static image => image.KeepsAspect = true);

    /// <summary>A sprite stretched, or sliced if it has borders, to a size.</summary>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        Node("Picture").Size(width, height).On(sprite).Require<Image>();

    /// <summary>A colour, or a tinted sprite, that covers its parent.</summary>
    public static Image Cover(Color color, Sprite? sprite = null) =>
        Node("Cover").On(sprite, color).Stretch().Require<Image>();

    /// <summary>A vertical blend that covers its parent.</summary>
    public static SceneObject Backdrop(Color top, Color bottom) =>
        Node("Backdrop", Cover(bottom, Chrome.Fade)).On(null, top).Stretch().Blocking();

    /// <summary>A soft light behind its later siblings. It takes no room.</summary>
    public static Image Glow(float size, Color? color = null) =>
        Picture(Specks.Glow, size, size).Named("Glow").Tinted(color ?? Palette.Sun).At(0, 0);

    /// <summary>Turning rays behind its later siblings. They take no room.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Picture(Specks.Rays, size, size).Named("Rays").Tinted(color ?? Palette.Gold).At(0, 0).Spin();

    /// <summary>A large bobbing icon before turning rays: the centrepiece of a popup.</summary>
    public static Image Showcase(Sprite? sprite = null, float size = 110, Color? light = null)
    {
        var icon = Icon(sprite, size).Bob();
        return icon.StandingFor(
            Stack(Rays(size * 1.9f, light), Glow(size * 1.5f, light), icon).Named("Showcase").Pad(8)
        );
    }

    /// <summary>An icon and a number side by side. Returns the number.</summary>
    public static Label Amount(Sprite? icon, string text = "", float size = 20)
    {
        var label = Number(text, size);
        return label.StandingFor(Row(Icon(icon, size * 1.45f), label).Named("Amount").Gap(4));
    }

    /// <summary>A dark pill with an icon over its left end. Returns the number.</summary>
    public static Label Counter(Sprite? icon, string text = "0", float width = 104)
    {
        var label = Number(text, 17).Stretch(36, 2, 8, 2);
        var pill = Cover(Palette.Smoke, Chrome.Pill).Named("Pill").Stretch(10, 3, 0, 3);
        return label.StandingFor(Node("Counter", pill, Icon(icon, 36).At(Alignment.Left), label).Size(width, 36));
    }

    /// <summary>A small coloured pill around a word, such as "New". Returns the label.</summary>
    public static Label Chip(string text, Color color, float size = 14)
    {
        var label = Number(text, size);
        return label.StandingFor(Stack(label).Named("Chip").On(Chrome.BarTrack(color)).Pad(10, 0).Height(size + 12));
    }

    /// <summary>A red dot on its parent's top right corner. Returns its label.</summary>
    public static Label Badge(string text = "", float size = 22)
    {
        var label = Number(text, size * 0.58f).Stretch(1);
        return label.StandingFor(
            Node("Badge", label).On(Chrome.Disc(Palette.Danger)).Size(size).Pin(Alignment.TopRight, -5, -5).Pulse(0.14f)
        );
    }

    /// <summary>A progress bar. Returns the fill; <paramref name="trail"/> adds a second one, "Trail", behind it.</summary>
    public static Image Bar(Color color, float width = 200, float height = 24, bool trail = false)
    {
        var fill = BarFill(color).Named("Fill");
        var track = Node("Bar", trail ? BarFill(Palette.White).Named("Trail") : null, fill);
        return fill.StandingFor(track.On(Chrome.BarTrack(Palette.Night)).Size(width, height));
    }

    /// <summary>A square card in a rarity's colour. Returns its "Icon"; the tintable card is its "Frame".</summary>
    public static Image ItemCard(Sprite? sprite = null, Color? color = null, float size = 76)
    {
        var icon = Icon(sprite).Stretch(size * 0.13f, size * 0.1f, size * 0.13f, size * 0.16f);
        var halo = Cover(Palette.White.WithAlpha(0.25f), Chrome.Circle)
            .Named("Halo")
            .Stretch(size * 0.16f, size * 0.13f, size * 0.16f, size * 0.19f);
        return icon.StandingFor(
            Node("Item", Cover(color ?? Palette.Grey, Chrome.Card).Named("Frame"), halo, icon).Size(size)
        );
    }

    /// <summary>A number across the bottom edge of its parent, as on an item card.</summary>
    public static Label Quantity(string text = "", float size = 19) =>
        Number(text, size).Named("Quantity").Height(size + 8).Dock(Alignment.Bottom, -size / 2, -2);

    /// <summary>Where an item card could be.</summary>
    public static SceneObject EmptySlot(float size = 76) => Node("Empty").On(Chrome.Rounded, Palette.Inset).Size(size);

    /// <summary>A title on a ribbon. Returns the label.</summary>
    public static Label Ribbon(string text = "", Color? tone = null, float width = 372)
    {
        var label = Title(text, 26).Stretch(52, 6, 52, 18);
        return label.StandingFor(Node(RibbonName, label).On(Chrome.Ribbon(tone ?? Tone.Violet)).Size(width, 70));
    }

    private static Image BarFill(Color color) =>
        Cover(color, Chrome.BarFill)
            .Stretch(2.5f)
            .Set(static image => (image.Fill, image.FillSqueezes) = (FillMode.LeftToRight, true));
}
