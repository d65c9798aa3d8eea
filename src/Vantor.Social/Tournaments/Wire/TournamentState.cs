namespace Vantor.Social;

/// <summary>Where a run of a tournament stands.</summary>
public enum TournamentState
{
    Pending,
    Running,
    Completed,
}
