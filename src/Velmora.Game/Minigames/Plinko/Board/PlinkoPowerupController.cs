/*
 * Turns powerups on and off without noting which are on. That is why applying a multishot or a
 * super pin first disables the whole array, while a goal booster goes to every goal and simply
 * replaces the last one.
 */
namespace Vantor.Velmora;

/// <summary>Switches a board's powerups. One multishot and one super pin, picked at random, work at a time.</summary>
public sealed class PlinkoPowerupController : Component
{
    public PlinkoMultishot[] multishots = [];
    public PlinkoObstacle[] superPins = [];
    public PlinkoGoal[] plinkoGoals = [];

    public void ApplyMultishot(int multiplier)
    {
        DisableMultishots();
        var multishot = multishots.GetRandom();
        // Given its multiplier before it is shown, so it never appears with an old one.
        multishot.Init(multiplier);
        multishot.SceneObject.SetActive(true);
    }

    public void ApplySuperPin(float multiplier)
    {
        DisableSuperPins();
        superPins.GetRandom().SetSuperPin(true, multiplier);
    }

    public void ApplyGoalBooster(float multiplier)
    {
        foreach (var goal in plinkoGoals)
            goal.ApplyBooster(multiplier);
    }

    public void DisableMultishots()
    {
        foreach (var multishot in multishots)
            multishot.SceneObject.SetActive(false);
    }

    public void DisableSuperPins()
    {
        // The pin itself stays on the board; only its effect ends.
        foreach (var pin in superPins)
            pin.SetSuperPin(false, 1);
    }

    public void DisableBoosters()
    {
        // Each goal falls back to its base multiplier.
        foreach (var goal in plinkoGoals)
            goal.DisableBooster();
    }
}
