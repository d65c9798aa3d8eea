namespace Vantor.Velmora;

/// <summary>Never lets the roll stop on the tile.</summary>
public sealed class AvoidTileDiceManipulator : TileDiceManipulator
{
    protected override bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    ) => AvoidTile(possibleDiceOutComes);
}
