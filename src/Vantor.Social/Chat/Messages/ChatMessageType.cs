namespace Vantor.Social;

/// <summary>The kinds of entry in a team's chat.</summary>
public enum ChatMessageType
{
    TEXT,
    HELP,
    REWARD,
    JOIN_REQUEST,
    JOIN_ACCEPT,
    TEAM_UPDATES,
    JOIN_REJECT,
    KICK,
}
