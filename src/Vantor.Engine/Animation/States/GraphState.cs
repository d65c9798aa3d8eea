namespace Vantor.Engine;

/// <summary>A named state of a <see cref="StateGraph"/>.</summary>
internal sealed record GraphState(int Hash, MotionClip? Clip, int SpeedParameter)
{
    public List<StateBehaviour> Behaviours { get; } = [];
}
