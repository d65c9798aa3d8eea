namespace Vantor.Engine;

/// <summary>For a machine without a credential store: secrets last until the game ends.</summary>
public sealed class MemoryProtectedStorage : IProtectedStorage
{
    private readonly Dictionary<string, string> _secrets = [];

    public string? Read(string key) => _secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => _secrets[key] = secret;
}
