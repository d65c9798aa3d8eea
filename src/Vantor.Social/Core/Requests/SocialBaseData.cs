namespace Vantor.Social;

/// <summary>The envelope that request bodies extend.</summary>
public class SocialBaseData : BaseData
{
    public long RequestId { get; } = PublisherKit.UnixMilliseconds;
}
