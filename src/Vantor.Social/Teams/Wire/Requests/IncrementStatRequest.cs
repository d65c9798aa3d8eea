namespace Vantor.Social;

/// <summary>Advances an objective of the player's team.</summary>
public sealed class IncrementStatRequest : SocialBaseData
{
    [JsonPropertyName("incr_val")]
    public int IncrementValue { get; set; }

    [JsonPropertyName("stat_meta_id")]
    public string? StatId { get; set; }
}
