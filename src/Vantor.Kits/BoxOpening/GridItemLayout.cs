/*
 * Centres each row on its own card count and the block of rows on zero; SetItemCount must come
 * first, as GetRelativePosition reads the count it stores.
 */
namespace Vantor.VuvorIdovudEveze.BoxOpening;

/// <summary>Lays cards out in centred rows of at most <see cref="maxColumnCount"/>, the first row on top.</summary>
public class GridItemLayout : Component, BoxOpeningMenu.IItemLayout
{
    public Vector2 space = new(50, 70);
    public int maxColumnCount = 4;

    private int _itemCount;

    public int RowCount => ((_itemCount - 1) / Columns) + 1;

    private int Columns => Math.Max(1, maxColumnCount);

    public void SetItemCount(int count) => _itemCount = count;

    public Vector3 GetRelativePosition(int index)
    {
        var cols = Columns;
        var row = index / cols;
        var last = (_itemCount - 1) / cols;
        // Six cards in 4 columns leave 2 in the last row; eight fill it, where the remainder is 0.
        var inRow = row == last && _itemCount % cols != 0 ? _itemCount % cols : cols;
        var x = inRow == 1 ? 0 : (((1 - inRow) / 2f) + (index % cols)) * space.X;
        // Two rows spaced 70 lie at 35 and -35.
        var y = last == 0 ? 0 : ((last / 2f) - row) * space.Y;
        return new Vector3(x, y, 0);
    }

    public static float CalculateOffset(int totalCount, int index, float space) =>
        totalCount == 1 ? 0 : (((1 - totalCount) / 2f) + index) * space;
}
