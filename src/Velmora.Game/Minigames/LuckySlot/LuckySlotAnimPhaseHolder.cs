namespace Vantor.Velmora;

/// <summary>The phases that the slot machine swaps in for suspense.</summary>
public sealed class LuckySlotAnimPhaseHolder : Component
{
    public LuckySlotSlotController.StopPhase bigPrizeFinalStop = null!;
    public LuckySlotSlotController.StopPhase bigPrizeStop2 = null!;
    public LuckySlotSlotController.StopPhase thriceComingStop = null!;
    public LuckySlotSlotController.StopPhase thriceComingStop2 = null!;
    public LuckySlotSlotController.AnimationPhase bigPrizeHighSpeed = null!;
}
