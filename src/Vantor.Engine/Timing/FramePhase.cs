namespace Vantor.Engine;

/// <summary>The points of a frame at which the engine's systems run, in their order.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Once a physics step, after the components' physics ticks.</summary>
    PhysicsSimulate,
    PhysicsContacts,

    /// <summary>After ticks, routines and tasks.</summary>
    Tweens,
    Animation,

    /// <summary>After late ticks.</summary>
    Cameras,
    Particles,
    Audio,
    Layout,
    Visibility,

    /// <summary>Not part of a frame: once, after the scene is torn down.</summary>
    Shutdown,
}
