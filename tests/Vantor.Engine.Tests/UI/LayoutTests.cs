/*
 * Checks the sizes and places that rows, columns and grids give their children. Each test builds a
 * small tree, lets Step run the layout, and compares rectangles measured from the centre of the
 * parent. A change to a child takes effect at the next Step, so one comes before each group of
 * checks.
 */
namespace Vantor.Engine.Tests;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void ARowGivesSpareRoomToFlexibleChildrenAndClosesTheGapOfAHiddenOne()
    {
        var row = Add(Root, new RowLayout { Spacing = 10, Padding = new Padding(5) }, 300, 50);
        var icon = Add(row.Transform, new Image(), 40, 20).RectNode;
        var bar = Add(
            row.Transform,
            new LayoutHint
            {
                PreferredWidth = 0,
                FlexibleWidth = 1,
                FlexibleHeight = 1,
            }
        ).RectNode;
        Step();
        // The row spans -150 to 150, so the icon starts at -145 after the padding. The bar follows
        // at -145 + 40 + 10 = -95 and takes the remaining 240.
        Assert.Equal(new Rect(-145, -10, 40, 20), icon.RectIn(row.Transform));
        Assert.Equal(new Rect(-95, -20, 240, 40), bar.RectIn(row.Transform));

        icon.SceneObject.SetActive(false);
        Step();
        Assert.Equal(290, bar.Size.X);
    }

    [Fact]
    public void AFittedColumnFollowsWrappedTextAndANestedGridWithinTheFrame()
    {
        var column = Add(Root, new ColumnLayout { StretchesChildren = true }, 200, 0);
        column.SceneObject.Add(new ContentFitter { FitsHeight = true });
        var label = Add(column.Transform, new Label { Text = "Short" });
        var grid = Add(column.Transform, new GridLayout { CellSize = new Vector2(60), Spacing = new Vector2(10) });
        var cells = Enumerable.Range(0, 4).Select(_ => RectNode.Create("Cell", grid.Transform)).ToArray();
        Step();
        // Three cells of 60 with gaps of 10 fill the width of 200, so the fourth wraps. Two rows
        // make 130, and one line of text adds 24.
        Assert.Equal(24 + 130, column.RectNode.Size.Y, 0.01f);
        Assert.Equal(new Rect(-100, -65, 60, 60), cells[3].RectIn(grid.Transform));

        label.Text = "A sentence that needs two lines";
        Step();
        Assert.Equal((2, 20f), (label.LineCount, label.FittedFontSize));
        Assert.Equal(48 + 130, column.RectNode.Size.Y, 0.01f);
    }
}
