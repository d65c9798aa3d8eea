namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>What a menu payment charges: the total score, a saved currency or a game's own module.</summary>
public enum PaymentType
{
    TotalScore = 0,
    Currency = 1,
    Custom = 10,
}
