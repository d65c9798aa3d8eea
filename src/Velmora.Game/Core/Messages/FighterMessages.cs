namespace Vantor.Velmora;

/// <summary>A fight begins.</summary>
public record struct CombatStartEvent(VelmoraCharacter PlayerCharacter, VelmoraCharacter Enemy);

/// <summary>A fight is over; for the battle tiles.</summary>
public record struct CombatEndEvent(VelmoraCharacter PlayerCharacter, VelmoraCharacter Enemy, bool DidPlayerWon);

/// <summary>A fight is over; for telemetry.</summary>
public record struct BattleEndEvent(string TileBehaviourIdentifier, bool IsWin);

/// <summary>The fighter died. The tile index is absolute: it grows with every lap.</summary>
public record struct PlayerDiedEvent(int tileIndex, int worldIndex);

/// <summary>Experience raised the player's level.</summary>
public record struct PlayerLevelUpEvent(int Level);

/// <summary>A level prize was claimed.</summary>
public record struct TrophyRewardCollectedEvent(int UpgradeIndex);
