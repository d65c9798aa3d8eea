namespace Vantor.Platformer.Character;

/// <summary>How much of the body and its animation the move modules may drive.</summary>
public enum WalkMode
{
    Normal = 0,

    /// <summary>Modules move the body but leave the animation alone.</summary>
    NoAnimation = 1,
    NoMoveOrAnimate = 2,
}
