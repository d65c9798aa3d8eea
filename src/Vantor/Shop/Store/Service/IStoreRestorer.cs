namespace Vantor.IAP;

/// <summary>Asks a connected store for the player's earlier purchases.</summary>
public interface IStoreRestorer
{
    /// <summary>Answers whether the receipts were refreshed and, if not, why.</summary>
    void RestoreReceipts(Action<bool, string> answer);
}
