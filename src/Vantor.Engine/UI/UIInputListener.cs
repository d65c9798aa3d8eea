namespace Vantor.Engine;

/// <summary>Has a scene take pointer input from its first frame, before any canvas asks for it.</summary>
public sealed class UIInputListener : Component
{
    protected override void OnActivate() => UIInput.EnsureListening();
}
