namespace Vantor.Social;

/// <summary>Marks one message as read.</summary>
public sealed class MarkAsReadRequest(int id) : SocialBaseData
{
    public int Id => id;
}
