namespace Vantor.Engine;

/// <summary>How a keyed value relates to the value that its property has at rest.</summary>
internal enum ChannelKind
{
    Absolute,
    Offset,
    Factor,
    Rotation,
}
