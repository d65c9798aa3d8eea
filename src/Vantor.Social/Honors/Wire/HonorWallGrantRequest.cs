namespace Vantor.Social;

/// <summary>Grants an honor to the player.</summary>
public sealed class HonorWallGrantRequest(int id) : SocialBaseData
{
    public int Id => id;
}
