namespace Vantor;

/// <summary>An item set whose items are described by the rows of a table. The designers' tools fill it.</summary>
public abstract class SheetItemSet<T> : ItemSetT<T>
    where T : class, ISetEntry
{
    public Data data = new();
    public bool keepIdsInRows = true;
    public bool itemsReadOnly = true;

    /// <summary>Lets a set react when the tools have fetched its rows.</summary>
    public virtual void UpdateData(object[] rows, ItemSet editorSet) { }

    /// <summary>Describes the table only: its rows live in the set's items.</summary>
    [Serializable]
    public class Data : SheetData
    {
        public override Type RowType => typeof(T);

        public override void UpdateData(object[] rows) { }
    }
}
