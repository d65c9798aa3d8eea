namespace Vantor.Velmora;

/// <summary>The pair of dice thrown onto the board beside the fighter.</summary>
public sealed class DiceAnimation : Component
{
    public Dice diceOne = null!;
    public Dice diceTwo = null!;
    public DesignerEvent OnDoubleDice = new();

    private DiceAnimation? _instance;

    public void PlayDiceAnim(int faceOne, int faceTwo, bool doubleDiceEnabled)
    {
        diceOne.Roll(faceOne);
        diceTwo.Roll(faceTwo);
        if (faceOne == faceTwo && doubleDiceEnabled)
            OnDoubleDice.Raise();
    }

    /// <summary>Called on a template: its one live instance, made on first use.</summary>
    public DiceAnimation GetInstanceSafe()
    {
        if (!_instance.IsAlive())
            _instance = this.Instantiate();
        return _instance;
    }
}
