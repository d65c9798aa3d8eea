namespace Vantor.Velmora;

/// <summary>The commit that the build embedded. A build made outside a repository has none.</summary>
internal static class BuildCommit
{
    private const string AssetName = nameof(GitCommitVersionData);

    /// <summary>Makes it the built-in asset that <see cref="GitCommitVersion"/> reads.</summary>
    public static void Publish()
    {
        if (typeof(BuildCommit).Assembly.GetManifestResourceStream("commit.txt") is not { } resource)
            return;

        using var reader = new StreamReader(resource);
        string commit = reader.ReadToEnd().Trim();
        Assets.AddBuiltIn(
            AssetName,
            AssetLink.Of<GitCommitVersionData>(AssetName, data => data.commitVersion = commit)
        );
    }
}
