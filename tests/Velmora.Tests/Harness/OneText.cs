namespace Vantor.Velmora.Tests;

/// <summary>A remote configuration that answers every text with one and every number with its default.</summary>
internal sealed class OneText(string text) : AGameContext.IRemoteConfig
{
    public string Get(string key, string? defaultValue) => text;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public bool GetBool(string key, bool defaultValue) => defaultValue;
}
