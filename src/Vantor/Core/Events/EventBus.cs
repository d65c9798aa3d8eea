namespace Vantor;

/// <summary>The subscribers of one message type.</summary>
public abstract class EventBus : IDisposable
{
    public abstract void Dispose();
}
