/*
 * Matches the helper's rewards to the slice views by index, so there must be at least as many
 * views as rewards.
 */
namespace Vantor.Velmora;

/// <summary>The slices of the prize wheel.</summary>
public sealed class WheelOfFortune : Component
{
    public int numberOfSections = 4;
    public WheelDivision[] wheelDivisions = [];

    private LevelPlayer _player = null!;
    private IWheelOfFortuneHelper _helper = null!;

    public void Init(IWheelOfFortuneHelper helper, LevelPlayer player)
    {
        (_helper, _player) = (helper, player);
        foreach (var (index, reward) in helper.Rewards.Index())
            wheelDivisions[index].Init(player, reward);
        numberOfSections = wheelDivisions.Length;
    }

    /// <summary>
    /// The reward is read from the helper now, so the helper must already hold the new one.
    /// </summary>
    public void ReplaceReward(int index) => wheelDivisions[index].Replace(_player, _helper.Rewards[index]).Forget();
}
