namespace Vantor.Engine;

/// <summary>Supplies the rows of a <see cref="RecyclingList"/>.</summary>
public interface IRowSource
{
    int GetRowCount(RecyclingList list);

    float GetRowHeight(RecyclingList list, int dataIndex);

    /// <summary>Fills and returns a row obtained from <see cref="RecyclingList.TakeRow{T}"/>.</summary>
    ListRow GetRow(RecyclingList list, int dataIndex, int cellIndex);
}
