using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>A grid of cells that blocks of values can be written to.</summary>
public interface ISheetWriter
{
    /// <summary>Writes from the top left of a range such as "B2:D9". False when refused, which is logged.</summary>
    Task<bool> PutValues(Dimension d, JsonArray values, string range);
}
