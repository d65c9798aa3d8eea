namespace Vantor.Velmora;

/// <summary>What the board needs of a tile kind on which the player fights: ordinary battles, elites and bosses.</summary>
public interface IEnemyTile
{
    VelmoraCharacter Enemy { get; }

    bool IsBoss { get; }

    /// <summary>Puts the enemy on its spawn point.</summary>
    void UpdateEnemyPosition();

    /// <summary>Called when the player revives on this tile; true when the lost fight is taken up again.</summary>
    bool TryReplayLostFight(GameComponent.Data gc);
}
