namespace Vantor.Social;

/// <summary>What <see cref="Social.Init"/> is started with.</summary>
public sealed class SocialConfig(OrvelleEnvironment environment)
{
    public OrvelleEnvironment orvelleEnvironment = environment;
}
