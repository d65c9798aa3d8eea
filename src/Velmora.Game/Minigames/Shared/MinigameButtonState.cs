namespace Vantor.Velmora;

/// <summary>What the buttons of a <see cref="PaidPlayMenu"/> offer; it indexes the menu's button states.</summary>
public enum MinigameButtonState
{
    FreeSpin,
    TokenSpinning,
    GemSpinning,
    HasToken,
    NotEnoughTokenHasGem,
    NotEnoughAnyItem,
    MaxAttemptCount,
}
