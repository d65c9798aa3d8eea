namespace Vantor.IAP;

/// <summary>Whether a delivered purchase was granted, or the store must keep it and deliver it again.</summary>
public enum DeliveryAnswer
{
    Complete,
    Pending,
}
