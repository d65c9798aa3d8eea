namespace Vantor.Engine;

/// <summary>Overrides the area of the colliders on an object, and below it unless it says otherwise.</summary>
public readonly record struct NavMarkup(
    SceneObject Root,
    int Area,
    bool AppliesToChildren = true,
    bool IgnoreFromBuild = false
);
