namespace Vantor.IAP;

/// <summary>Why a store did not complete a purchase.</summary>
public enum StoreFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
