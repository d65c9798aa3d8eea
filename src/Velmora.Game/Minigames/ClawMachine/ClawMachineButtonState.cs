namespace Vantor.Velmora;

/// <summary>The states of the claw machine's buttons: those of <see cref="MinigameButtonState"/>, and one for closing.</summary>
public enum ClawMachineButtonState
{
    FreeGrab,
    TokenGrabbing,
    GemGrabbing,
    HasToken,
    NotEnoughTokenHasGem,
    NotEnoughAnyItem,
    MaxGrabCount,
    CloseState,
}
