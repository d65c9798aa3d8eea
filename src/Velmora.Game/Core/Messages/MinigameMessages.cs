namespace Vantor.Velmora;

/// <summary>A minigame without a message of its own was played.</summary>
public record struct MinigameEncounterEvent(string TileName);

/// <summary>A menu with a paid option closed: how often it was taken, and whether the player could afford it.</summary>
public record struct GemOptionOfferResultEvent(int OfferResult, string TileName, bool HadEnoughForOption);

/// <summary>A dice battle finished.</summary>
public record struct DiceBattleResultEvent(bool IsWon, bool IsRefighted);

/// <summary>An extra roll in the dice prison was made or declined.</summary>
public record struct DicePrisonVoluntaryRollResultEvent(int RollIndex, bool Rolled);

/// <summary>A game of knife hit finished.</summary>
public record struct KnifeHitCompletedEvent(int Stage);

/// <summary>A second chance at knife hit was used.</summary>
public record struct KnifeHitSecondChanceEvent(int SecondChanceCount);

/// <summary>A slot of the lucky merchant paid out.</summary>
public record struct LuckyMerchantSlotSpinCompleteEvent(int SlotIndex, bool IsFail);

/// <summary>An offer of the mini market was bought.</summary>
public record struct MiniMarketItemBoughtEvent(int OfferIndex);

/// <summary>The plinko menu closed.</summary>
public record struct PlinkoCompletedEvent(int CollectedPlinkoCount);
