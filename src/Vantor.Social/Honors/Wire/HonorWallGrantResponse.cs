namespace Vantor.Social;

/// <summary>The answer to a grant, which says nothing beyond its status.</summary>
public sealed class HonorWallGrantResponse;
