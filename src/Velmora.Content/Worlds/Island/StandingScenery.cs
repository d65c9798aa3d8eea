namespace Vantor.Velmora.Content;

/// <summary>The land's tall scenery, each piece an object of its own, so that a close shot can clear what is in its way.</summary>
public sealed class StandingScenery : Component
{
    public Transform[] pieces = [];

    /// <summary>The pieces that are buildings or hills, which the main screen's controls give way to.</summary>
    public Transform[] landmarks = [];
}
