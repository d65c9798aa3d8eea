namespace Vantor;

/// <summary>A level component that turns with its piece.</summary>
public interface IRotationOwner
{
    Quaternion Rotation { get; set; }
}
