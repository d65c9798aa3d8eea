namespace Vantor;

/// <summary>The commit that a build was made from.</summary>
public sealed class GitCommitVersionData : DataAsset
{
    public string commitVersion = "";
}
