namespace Vantor.Social;

/// <summary>Whether anyone may join a team, or must ask first.</summary>
public enum TeamType
{
    OPEN,
    CLOSED,
}
