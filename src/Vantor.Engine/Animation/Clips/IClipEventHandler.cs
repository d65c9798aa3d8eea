namespace Vantor.Engine;

/// <summary>Receives the named events of clips that play on its object.</summary>
public interface IClipEventHandler
{
    void OnClipEvent(string name);
}
