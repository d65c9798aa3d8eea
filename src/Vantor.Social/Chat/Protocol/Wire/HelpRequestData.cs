namespace Vantor.Social;

/// <summary>How much help was asked for, how much came, and from whom.</summary>
public sealed record HelpRequestData(int Requested, int Received, List<string>? Senders);
