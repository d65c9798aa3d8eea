namespace Vantor;

/// <summary>An asset that lists its tables for the designers' tools.</summary>
public interface ISheetDataOwner
{
    List<SheetData> GetSheetData();
}
