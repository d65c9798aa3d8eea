namespace Vantor.Social;

/// <summary>Keeps records as JSON in the preferences.</summary>
public class SocialDataStore : GenericResponseOps
{
    public const string MainKey = "SocialDataStore";

    public static string GenerateKey(string val) => MainKey + val;

    /// <summary>The default when the record is missing or unreadable.</summary>
    public T? Load<T>(string key) => SocialJson.Load<T>(GenerateKey(key));

    public void Save<T>(string key, T data) => SocialJson.Save(GenerateKey(key), data);
}
