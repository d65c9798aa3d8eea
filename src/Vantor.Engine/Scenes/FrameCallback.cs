namespace Vantor.Engine;

/// <summary>The callbacks that the frame loop delivers from lists.</summary>
[Flags]
internal enum FrameCallback
{
    None = 0,
    Begin = 1,
    Tick = 2,
    LateTick = 4,
    PhysicsTick = 8,
}
