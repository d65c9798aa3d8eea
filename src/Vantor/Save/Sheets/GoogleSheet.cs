namespace Vantor;

/// <summary>One tab of one online spreadsheet. Its requests sign in first, and none is retried.</summary>
[Serializable]
public partial class GoogleSheet : ISheetWriter
{
    public string sheetId = "";
    public string sheetName = "";
}
