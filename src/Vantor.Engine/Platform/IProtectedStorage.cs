namespace Vantor.Engine;

/// <summary>Keeps secrets where other users and plain files cannot show them.</summary>
public interface IProtectedStorage
{
    string? Read(string key);

    void Write(string key, string secret);
}
