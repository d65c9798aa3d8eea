namespace Vantor;

/// <summary>A level component that starts after, and lives under, another.</summary>
public interface IChild
{
    /// <summary>The parent's component id; -1 for none.</summary>
    ElementReference Parent { get; set; }
}
