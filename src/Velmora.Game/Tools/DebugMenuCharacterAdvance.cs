/*
 * Init keeps the menu's context and connects four buttons, whose handlers read their text fields
 * and pass the numbers to the current board. Input that is not a whole number is ignored, and so
 * is a click while there is no board. OnActivate refreshes the tile count.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>Walks or teleports the hero, forces a roll, and jumps to a world.</summary>
public sealed class DebugMenuCharacterAdvance : Component, IDebugMenuExtension
{
    public Label tileCountLabel = null!;
    public string tileCountLabelFormat = "Tile count: {0}";
    public TextInput advanceInputField = null!;
    public Button advanceBtn = null!;
    public TextInput teleportInputFiled = null!;
    public Button teleportBtn = null!;
    public TextInput diceOneInputFiled = null!;
    public TextInput diceTwoInputFiled = null!;
    public Button diceRollBtn = null!;
    public TextInput worldNumberInputField = null!;
    public Button setWorldNumberBtn = null!;

    private GameContext _context = null!;

    /// <summary>
    /// The board is looked up at each use, so none is held over from an earlier level.
    /// </summary>
    private GameComponent.Data? Board => GameComponent.Find(_context);

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        advanceBtn.Clicked.Add(AdvanceBtnClick);
        teleportBtn.Clicked.Add(TeleportBtnClick);
        diceRollBtn.Clicked.Add(DiceRollBtnClick);
        setWorldNumberBtn.Clicked.Add(SetWorldNumberBtnClick);
    }

    protected override void OnActivate()
    {
        // A board can outlast its world view; the label then keeps its former text.
        if (Board is { } board && board.WorldView.IsAlive())
            tileCountLabel.Text = string.Format(CultureInfo.CurrentCulture, tileCountLabelFormat, board.TileCount);
    }

    private void AdvanceBtnClick()
    {
        if (advanceInputField.TryGetInt(out int count))
            Board?.Advance(count).Forget();
    }

    private void TeleportBtnClick()
    {
        // Tiles are entered from 1 but counted from 0: 1 becomes 0, and 0 is ignored.
        if (teleportInputFiled.TryGetInt(out int tileNumber) && tileNumber >= 1)
            Board?.AdvanceImmediate(tileNumber - 1);
    }

    private void DiceRollBtnClick()
    {
        if (diceOneInputFiled.TryGetInt(out int first) && diceTwoInputFiled.TryGetInt(out int second))
            Board?.OnDiceRolled(first, second);
    }

    private void SetWorldNumberBtnClick()
    {
        // Worlds are shifted in the same way, so 3 skips to index 2.
        if (worldNumberInputField.TryGetInt(out int worldNumber) && worldNumber >= 1)
            Board?.SkipToWorld(worldNumber - 1);
    }
}
