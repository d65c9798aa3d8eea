/*
 * Rolls two dice for one row, shows them at once and, after a pause, hands the row index and the
 * sum to the callback stored by Init, which must therefore run before OnRoll. It does not judge
 * the sum: the receiver compares it, and the menu then calls OnSuccess or OnFail to play the
 * outcome.
 */
namespace Vantor.Velmora;

/// <summary>One try at escaping: a pair of dice between the penalty and the reward.</summary>
public sealed class DicePrisonEscapeViewContent : Component
{
    public Animator animator = null!;
    public DicePrisonEffectionView upgradeEffectionView = null!;
    public DicePrisonEffectionView downgradeEffectionView = null!;
    public Label rollValueText = null!;
    public int focusTrigger;
    public int rollStartTrigger;
    public int rollFailTrigger;
    public int rollSuccessTrigger;
    public float rollDuration = 0.5f;
    public SceneObject[] dice1NumberVisuals = [];
    public SceneObject[] dice2NumberVisuals = [];
    public float effectDelay = 0.25f;
    public ParticleEffect upgradeEffect = null!;
    public ParticleEffect downgradeEffect = null!;

    private Action<int, int> _onRollResult = null!;

    public void Init(LevelPlayer player, Perk upgradePerk, Perk downgradePerk, Action<int, int> onRollResult)
    {
        _onRollResult = onRollResult;
        upgradeEffectionView.Init(player, upgradePerk);
        downgradeEffectionView.Init(player, downgradePerk);
    }

    public void OnFocus() => animator.Fire(focusTrigger);

    public async Task OnRoll(int rollIndex)
    {
        animator.Fire(rollStartTrigger);
        // The result is fixed before the wait: faces 4 and 3 show 7 at once and report 7 after
        // rollDuration.
        var (first, second) = (DiceSplitter.RandomFace(), DiceSplitter.RandomFace());
        rollValueText.Text = $"{first + second}";
        // A face array of the wrong length is logged and ends the roll before the callback, so no
        // outcome follows from it.
        if (!TryShow(1, dice1NumberVisuals, first) || !TryShow(2, dice2NumberVisuals, second))
            return;
        await Wait.Seconds(rollDuration, TeardownToken);
        _onRollResult(rollIndex, first + second);
    }

    public Task OnSuccess() => ShowOutcome(rollSuccessTrigger, upgradeEffect);

    public Task OnFail() => ShowOutcome(rollFailTrigger, downgradeEffect);

    private static bool TryShow(int die, SceneObject[] faces, int value)
    {
        if (faces.Length != DieFaces.Count)
        {
            Log.Error($"Dice {die} numbers length is not {DieFaces.Count}");
            return false;
        }
        DieFaces.Show(faces, value);
        return true;
    }

    /// <summary>
    /// The particles trail the trigger by effectDelay, and the menu goes on without waiting for
    /// them.
    /// </summary>
    private async Task ShowOutcome(int trigger, ParticleEffect effect)
    {
        animator.Fire(trigger);
        await Wait.Seconds(effectDelay, TeardownToken);
        effect.Play();
    }
}
