namespace Vantor.Social;

/// <summary>The honors on the wall.</summary>
public sealed class HonorWallResponse : List<Honor>;
