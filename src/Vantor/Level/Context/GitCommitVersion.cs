namespace Vantor;

/// <summary>Reads back the build's commit for display.</summary>
public static class GitCommitVersion
{
    public static string CommitVersion =>
        Assets.LoadBuiltIn<GitCommitVersionData>(nameof(GitCommitVersionData))?.commitVersion
        ?? "commit version cannot be found";

    public static string CommitCount => "0";
}
