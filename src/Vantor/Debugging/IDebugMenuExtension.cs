namespace Vantor;

/// <summary>A page of the <see cref="DebugMenu"/>.</summary>
public interface IDebugMenuExtension
{
    /// <summary>Called once, while the game starts.</summary>
    void Init(DebugMenu menu);
}
