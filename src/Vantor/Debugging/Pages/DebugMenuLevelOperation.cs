/*
 * Moves through the level set, starting from the ID of the last opened level. Level-up and
 * previous step that ID once, store it as the next level to play and open it, while go-to steps it
 * until it matches the typed number and opens it without storing it. Opening goes through
 * SafePlayLevel, which needs a menu manager that implements ILevelOpener. The increase and
 * decrease buttons only edit the number in the text field.
 */
namespace Vantor;

/// <summary>Jumps between levels. It does nothing in a game without a level-flow menu manager.</summary>
public sealed class DebugMenuLevelOperation : Component, IDebugMenuExtension
{
    private const int LargeStep = 5;
    private const float FinishDelay = 0.5f;

    /// <summary>Holds a level number, counted from 1.</summary>
    public TextInput increaseLevelInput = null!;
    public Button levelUpButton = null!;
    public Button finishLevelButton = null!;
    public Button previousLevelButton = null!;
    public Button goToLevelButton = null!;
    public Button increaseButton = null!;
    public Button increase5xButton = null!;
    public Button decreaseButton = null!;
    public Button decrease5xButton = null!;

    private GameContext _context = null!;

    public static void SafePlayLevel(AGameContext? context, ALevelSet.ID levelId)
    {
        if (context?.MenuManager is ILevelOpener { CanOpenLevels: true } opener)
            opener.TryOpenLevel(levelId);
    }

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        levelUpButton.Clicked.Add(LevelUp);
        finishLevelButton.Clicked.Add(EndCurrentLevel);
        previousLevelButton.Clicked.Add(GoToPreviousLevel);
        goToLevelButton.Clicked.Add(GoToLevel);
        increaseButton.Clicked.Add(IncreaseLevelInput);
        increase5xButton.Clicked.Add(IncreaseLevel5xInput);
        decreaseButton.Clicked.Add(DecreaseLevelInput);
        decrease5xButton.Clicked.Add(DecreaseLevel5xInput);
    }

    public void IncreaseLevelInput() => StepInput(1);

    public void IncreaseLevel5xInput()
    {
        for (int i = 0; i < LargeStep; i++)
            IncreaseLevelInput();
    }

    public void DecreaseLevelInput() => StepInput(-1);

    public void DecreaseLevel5xInput()
    {
        for (int i = 0; i < LargeStep; i++)
            DecreaseLevelInput();
    }

    /// <summary>
    /// The long step keeps the sum from wrapping round at the largest int. The result is held at 1
    /// or more, so five steps down from 3 show 1. Text that is not an integer is left alone.
    /// </summary>
    private void StepInput(long step)
    {
        if (increaseLevelInput.TryGetInt(out int number))
            increaseLevelInput.ShowNumber(Math.Max(number + step, 1));
    }

    private void LevelUp()
    {
        // The pattern fails without a menu manager or a level set. TryIncreaseLevel advances id in
        // place, and when it reports false nothing is stored or opened.
        if (
            _context is { MenuManager.LastOpenedLevelId: var id, LevelData: { } levels }
            && levels.TryIncreaseLevel(ref id)
        )
            StoreAndPlay(id);
    }

    private void GoToPreviousLevel()
    {
        if (_context is not { MenuManager.LastOpenedLevelId: var id, LevelData: { } levels })
            return;
        levels.TryDecreaseLevel(ref id);
        StoreAndPlay(id);
    }

    private void GoToLevel()
    {
        if (_context is not { MenuManager.LastOpenedLevelId: var id, LevelData: { } levels })
            return;
        if (!increaseLevelInput.TryGetInt(out int number) || !levels.TryGetLinearIndex(id, out int index))
            return;

        // The typed number counts from 1 and index from 0. From index 4, typing 8 gives 8 - 1 - 4
        // = 3 steps forwards, and typing 2 gives -3, so three steps back. The long arithmetic
        // keeps extreme input from overflowing.
        long steps = number - 1L - index;
        // The ID is walked one level at a time, and if a step fails the jump is dropped with
        // nothing opened.
        for (long i = 0; i < Math.Abs(steps); i++)
            if (!(steps > 0 ? levels.TryIncreaseLevel(ref id) : levels.TryDecreaseLevel(ref id)))
                return;
        if (steps != 0)
            SafePlayLevel(_context, id);
    }

    private void EndCurrentLevel() => _context.MenuManager?.CurrentPlayer?.FinishGame(true, FinishDelay);

    private void StoreAndPlay(ALevelSet.ID id)
    {
        _context.GameProgressValue.NextLevelToPlay = id;
        _context.RequestSave();
        SafePlayLevel(_context, id);
    }
}
