namespace Vantor.Art;

/// <summary>The widgets that screens are described with. The whole assembly imports them.</summary>
public static partial class HouseWidgets
{
    private const float DefaultGap = 10;
    private const string SpacerName = "Spacer";

    /// <summary>A plain rectangle that lays nothing out: its children place themselves.</summary>
    public static SceneObject Node(string name, params IEnumerable<SceneMember?> children) =>
        new SceneObject(name, new RectNode()).Holding(children);

    public static SceneObject Row(params IEnumerable<SceneMember?> children) =>
        Line("Row", new RowLayout(), children, static spacer => spacer.FlexibleWidth = 1);

    public static SceneObject Column(params IEnumerable<SceneMember?> children) =>
        Line("Column", new ColumnLayout(), children, static spacer => spacer.FlexibleHeight = 1);

    /// <summary>Children over each other, centred, the first at the back.</summary>
    public static SceneObject Stack(params IEnumerable<SceneMember?> children) =>
        Node("Stack", children).With(new StackLayout());

    public static SceneObject Grid(int columns, float cell, params IEnumerable<SceneMember?> children) =>
        Grid(columns, new Vector2(cell), children);

    public static SceneObject Grid(int columns, Vector2 cell, params IEnumerable<SceneMember?> children) =>
        Node("Grid", children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = new Vector2(DefaultGap),
                }
            );

    /// <summary>Takes the spare room of its row or column.</summary>
    public static SceneObject Spacer() => Node(SpacerName).Size(0);

    public static SceneObject Space(float size) => Node("Space").Size(size);

    public static IEnumerable<T> Repeat<T>(int count, Func<int, T> make) =>
        [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A parchment panel around a column.</summary>
    public static SceneObject Panel(params IEnumerable<SceneMember?> children) =>
        Column(children)
            .Named("Panel")
            .On(Chrome.Panel(Palette.Parchment))
            .Pad(20, 20, 20, 30)
            .Set(static panel => panel.Require<Image>().ReceivesPointer = true);

    /// <summary>A darker, full-width well in a panel, around a column.</summary>
    public static SceneObject Inset(params IEnumerable<SceneMember?> children) =>
        Column(children).Named("Inset").On(Chrome.Rounded, Palette.Inset).Pad(14).Wide();

    /// <summary>Like <see cref="Inset"/>, for dark backdrops.</summary>
    public static SceneObject Well(params IEnumerable<SceneMember?> children) =>
        Inset(children).Named("Well").Tinted(Palette.Smoke);

    /// <summary>An outlined card of any colour around a column.</summary>
    public static SceneObject Card(Color color, params IEnumerable<SceneMember?> children) =>
        Column(children).Named("Card").On(Chrome.CardFace(color)).Pad(10, 10, 10, 15).Gap(6);

    /// <summary>A clipped window on taller content. It takes the room it is given, or a set height.</summary>
    public static ScrollView Scroll(SceneMember content) => ScrollAlong(RectAxis.Vertical, content.Dock(Alignment.Top));

    /// <summary>
    /// Fades the top of a scroll window into the colour behind it, so that a row scrolled partly past the edge reads as
    /// going rather than cut. Give the content as much room above its first row, or that row starts faded.
    /// </summary>
    public static ScrollView FadingAtTop(ScrollView scroll, Color behind, float height) =>
        scroll.Holding(Node("Top fade", Cover(behind, Chrome.Fade).Turned(180)).Height(height).Dock(Alignment.Top));

    public static ScrollView ScrollSideways(SceneMember content) =>
        ScrollAlong(RectAxis.Horizontal, content.Dock(Alignment.Left));

    private static ScrollView ScrollAlong(RectAxis axis, SceneMember content)
    {
        var window = Node("Scroll", content).With(new HitArea()).With(new Clip()).Size(0).Grow();
        return window.Add(
            new ScrollView
            {
                Content = content.Whole().RectNode,
                Horizontal = axis == RectAxis.Horizontal,
                Vertical = axis == RectAxis.Vertical,
            }
        );
    }

    private static SceneObject Line(
        string name,
        LineLayout layout,
        IEnumerable<SceneMember?> children,
        Action<LayoutHint> loosenSpacer
    )
    {
        layout.Spacing = DefaultGap;
        var line = Node(name, children).With(layout);
        foreach (var child in line.Transform.Children)
        {
            if (child.SceneObject.Name == SpacerName)
                loosenSpacer(child.Require<LayoutHint>());
        }
        return line;
    }
}
