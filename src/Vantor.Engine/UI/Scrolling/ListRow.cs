namespace Vantor.Engine;

/// <summary>A row of a <see cref="RecyclingList"/>, reused for other entries as the list scrolls.</summary>
public class ListRow : Component
{
    /// <summary>The entry that the row shows.</summary>
    public int DataIndex { get; internal set; }

    internal ListRow? Template { get; set; }
}
