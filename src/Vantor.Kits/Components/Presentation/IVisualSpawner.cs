namespace Vantor.Core.Components;

/// <summary>Marks a level component that makes visual objects of its own at start.</summary>
public interface IVisualSpawner;
