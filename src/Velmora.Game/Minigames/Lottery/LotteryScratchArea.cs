/*
 * Manages one card of the lottery, from its covers to its animations. The menu calls Initialize
 * first, then SetRewardInfos and PrepareScratchItems, which need the stored player and
 * configuration. Each cover reports straight to the menu's callback, and the menu then asks
 * IsComplete whether the card is done.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>One scratch card: three covers over the symbol of the reward that it drew.</summary>
public sealed class LotteryScratchArea : Component
{
    public const int SCRATCH_ITEM_COUNT = 3;

    /// <summary>
    /// These numbers pick states in uiStates and must fit the order in which they are set up there.
    /// </summary>
    private const int StartState = 0;
    private const int LeavingState = 1;
    private const int CompleteState = 2;

    public UICollection<LotteryScratchItem> lotteryScratchItems = null!;
    public UIStates uiStates = null!;
    public Image lotteryRewardIcon = null!;
    public Label lotteryRewardText = null!;

    private LotteryTileBehaviour.Configuration _config;
    private Action _onStreched = null!;
    private LotteryMenu _lotteryMenu = null!;
    private LevelPlayer _player = null!;

    /// <summary>
    /// The index into the configured rewards. The menu uses it to find both the perk won and the
    /// row to light up.
    /// </summary>
    public int RewardIndex { get; private set; }

    /// <summary>
    /// True once no cover is left. It is also true for an empty collection, so it has meaning only
    /// after PrepareScratchItems.
    /// </summary>
    public bool IsComplete =>
        Enumerable.Range(0, lotteryScratchItems.Count).All(i => lotteryScratchItems[i].GetIsScratched());

    public void Initialize(
        LevelPlayer player,
        LotteryTileBehaviour.Configuration config,
        LotteryMenu lotteryMenu,
        Action onStreched
    ) => (_player, _config, _lotteryMenu, _onStreched) = (player, config, lotteryMenu, onStreched);

    /// <summary>
    /// The card's face names the main reward, whichever reward was drawn; the draw shows in the
    /// symbols under the covers.
    /// </summary>
    public void SetRewardInfos()
    {
        float amount = _config.mainReward.RuntimeValues[0];
        lotteryRewardIcon.Sprite = _config.mainReward.GetIcon(_player);
        // From 1000 upwards the number gets group separators and no decimals, so 1500 reads 1,500.
        // Smaller amounts keep their decimals, so 12.5 stays 12.5.
        lotteryRewardText.Text = amount.ToString(amount >= 1000 ? "N0" : null, CultureInfo.InvariantCulture);
    }

    public void PrepareScratchItems(int randomIndex)
    {
        RewardIndex = randomIndex;
        lotteryScratchItems.Count = SCRATCH_ITEM_COUNT;
        foreach (var item in lotteryScratchItems)
            item.SetVisuals(_config.rewards[randomIndex].icon, _onStreched, _lotteryMenu);
    }

    public void PlayStartAreaAnimation() => uiStates.SetState(StartState);

    public void PlayNextAreaAnimation()
    {
        // Particles are stopped first, so they do not go on while the card leaves.
        StopParticles();
        uiStates.SetState(LeavingState);
    }

    /// <summary>Gives the animation's length in seconds.</summary>
    public float PlayCompleteAreaAnimation()
    {
        uiStates.SetState(CompleteState);
        return uiStates.GetCurrentStateDuration();
    }

    public void StopParticles()
    {
        foreach (var item in lotteryScratchItems)
            item.StopScratchParticleEffect();
    }
}
