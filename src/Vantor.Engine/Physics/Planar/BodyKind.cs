namespace Vantor.Engine;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Forces and contacts.</summary>
    Dynamic,

    /// <summary>Its velocity, code or an animated transform. It pushes and is never pushed.</summary>
    Kinematic,
    Static,
}
