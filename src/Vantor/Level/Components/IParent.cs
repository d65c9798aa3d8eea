namespace Vantor;

/// <summary>A level component under whose transform its children live.</summary>
public interface IParent
{
    Transform Transform { get; }
}
