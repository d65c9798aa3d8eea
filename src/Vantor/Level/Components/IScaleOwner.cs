namespace Vantor;

/// <summary>A level component that can be resized.</summary>
public interface IScaleOwner
{
    Vector3 Scale { get; set; }
}
