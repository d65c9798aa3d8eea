namespace Vantor.Social;

/// <summary>Which of the publisher's server sets the client talks to.</summary>
public enum OrvelleEnvironment
{
    Development,
    Production,
}
