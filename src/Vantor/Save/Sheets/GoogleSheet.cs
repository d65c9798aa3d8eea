namespace Vantor;

/// <summary>One tab of one online spreadsheet.</summary>
[Serializable]
public partial class GoogleSheet
{
    public string sheetId = "";
    public string sheetName = "";
}
