/*
 * Wires one button to the Google sign-in and another to the export of the device report. The
 * export first hands any pasted code to the authenticator, so a sign-in is completed by the same
 * click.
 */
using System.Web;
using Vantor.Dravik;

namespace Vantor.Velmora;

/// <summary>Signs in to the spreadsheet service and exports this device's report.</summary>
public sealed class DebugMenuGameplayReporter : Component, IDebugMenuExtension
{
    public Button button = null!;

    /// <summary>Takes the sign-in's code, or the whole address that it redirected to.</summary>
    public TextInput code = null!;
    public Button exportToSheetButton = null!;

    private GameContext _ctx = null!;

    public void Init(DebugMenu menu)
    {
        _ctx = menu.Context;
        button.Clicked.Add(static () => GoogleAuthenticator.Instance.RequestAccessToken().Forget());
        exportToSheetButton.Clicked.Add(OnExportToSheetClick);
    }

    private static string? ReadCode(string text)
    {
        // Text without "code=" is taken as the bare code. An absolute address ending in
        // ?code=abc&scope=x gives abc.
        if (!text.Contains("code=", StringComparison.Ordinal))
            return text;
        try
        {
            return HttpUtility.ParseQueryString(new Uri(text).Query)["code"];
        }
        catch (UriFormatException error)
        {
            Log.Warning($"Error while reading the code from the URL: {error.Message}");
            return text;
        }
    }

    private void OnExportToSheetClick()
    {
        // Empty text, or an address whose query has no code, leaves the authenticator as it is,
        // and the export still runs.
        if (ReadCode(code.Text) is { Length: > 0 } pasted)
            GoogleAuthenticator.Instance.SetUrlCode(pasted);
        _ctx.Require<DeviceReportManager>().ExportToSheet();
    }
}
