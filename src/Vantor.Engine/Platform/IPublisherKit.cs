using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>What the publisher's kit knows of this installation: identities, sessions and remote configuration.</summary>
public interface IPublisherKit
{
    string UserId { get; }
    string GameId { get; }

    /// <summary>Signs requests and tokens. Never log or store it.</summary>
    string GameSecret { get; }

    /// <summary>When this installation first ran, in Unix milliseconds.</summary>
    long InstallTime { get; }

    /// <summary>When this session began, in Unix milliseconds.</summary>
    long SessionId { get; }

    /// <summary>Counts this installation's sessions from 1.</summary>
    int SessionNumber { get; }

    /// <summary>The level that the game last reported.</summary>
    int CurrentLevel { get; set; }

    /// <summary>A remote configuration value as text, or null when the key is not set.</summary>
    string? FindRemoteValue(string key);

    /// <summary>From now on, remote values come from these alone.</summary>
    void ReplaceRemoteValues(JsonObject values);

    /// <summary>Answers later whether this player may not buy from the store, and why.</summary>
    void AskIfPurchasesAreBarred(Action<bool, string> answer);

    /// <summary>Answers later whether the purchase is known to be genuine; an outage also answers false.</summary>
    void VerifyPurchase(PurchaseProof proof, Action<bool> answer);
}
