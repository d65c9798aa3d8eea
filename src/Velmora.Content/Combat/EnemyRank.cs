namespace Vantor.Velmora.Content;

/// <summary>The three kinds of enemy that wait on the board.</summary>
public enum EnemyRank
{
    Plain,
    Elite,
    Boss,
}
