namespace Vantor.Engine;

/// <summary>The points of a frame at which waiting code resumes.</summary>
internal enum WaitPoint
{
    Update,
    PhysicsStep,
    EndOfFrame,
}
