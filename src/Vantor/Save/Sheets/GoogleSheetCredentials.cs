/*
 * Supplies the scopes, client settings and closing page of the spreadsheet sign-in, with built-in
 * fallbacks for the asset and the page.
 */
using System.Text;

namespace Vantor;

/// <summary>What the spreadsheet sign-in asks for. The client's id, secret and key are settings, never shipped.</summary>
public sealed class GoogleSheetCredentials : DataAsset
{
    public const string c_defaultAssetName = "GoogleSheetConfiguration";
    public const string AccessGrantedPageName = "GoogleAccessGrantedPage";

    public string[] scopes =
    [
        "https://www.googleapis.com/auth/drive",
        "https://www.googleapis.com/auth/drive.file",
        "https://www.googleapis.com/auth/spreadsheets",
    ];

    /// <summary>
    /// Without the asset, each access makes a new object with the default scopes, so changes made
    /// to one are not seen through the next.
    /// </summary>
    public static GoogleSheetCredentials Instance =>
        Assets.LoadBuiltIn<GoogleSheetCredentials>(c_defaultAssetName) ?? new() { Name = c_defaultAssetName };

    public static byte[] AccessGrantedPageContent =>
        Encoding.UTF8.GetBytes(
            Assets.LoadBuiltIn<string>(AccessGrantedPageName)
                ?? "<!doctype html><title>Signed in</title><p>Access granted. You can close this page."
        );

    public string clientId => Settings.Get("sheets.clientId");
    public string clientSecret => Settings.Get("sheets.clientSecret");
    public string apiKey => Settings.Get("sheets.apiKey");

    /// <summary>
    /// Tests the client id alone; true says nothing about the secret or the key.
    /// </summary>
    public bool IsConfigured => clientId.Length > 0;
}
