namespace Vantor;

/// <summary>Marks a project that overrides the scene in which its levels are played.</summary>
public sealed class PlaySceneOverrideSettings : DataAsset;
