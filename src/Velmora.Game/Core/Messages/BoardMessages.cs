namespace Vantor.Velmora;

/// <summary>The dice were rolled; a re-roll counts too.</summary>
public record struct DiceRolledEvent(int FirstDice, int SecondDice);

/// <summary>A manipulator changed the sums that the dice could show.</summary>
public record struct DiceManipulatorUsedEvent;

/// <summary>A double filled the double-dice meter.</summary>
public record struct DoubleDiceFilledEvent;

/// <summary>A tile has finished its stop action.</summary>
public record struct TileStopActionCompleteEvent(TileBehaviour? TileBehaviour);

/// <summary>One of the angel's gifts was chosen.</summary>
public record struct AngelOfferResultEvent(int OfferIndex, int AcceptedOffer);

/// <summary>The devil's bargain was taken or refused.</summary>
public record struct DevilOfferResultEvent(int OfferIndex, bool IsAccepted);

/// <summary>A stage of a town building was bought.</summary>
public record struct BuildingUpgradedEvent(string BuildingName, int UpgradeIndex);

/// <summary>An event card was applied.</summary>
public record struct SurpriseCardEvent(string CardName);

/// <summary>A world's boss was beaten.</summary>
public readonly record struct SuccessConditionMetEvent(int WorldIndex)
{
    public int WorldNumber => WorldIndex + 1;
}

/// <summary>The world changed. Despite its name, the index is that of the world that starts.</summary>
public readonly record struct WorldStartedEvent(int CompletedWorldIndex);
