namespace Vantor;

/// <summary>The page of remote saves, which have no controls.</summary>
public sealed class DebugMenuRemoteSave : Component, IDebugMenuExtension
{
    public void Init(DebugMenu menu) { }
}
