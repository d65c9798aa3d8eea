/*
 * Draws one reward as an icon, an amount and a plain or golden background. Init shows it at once,
 * while Replace raises OnReplace and keeps the old reward visible for replaceDuration before
 * RefreshVisual swaps it.
 */
using static Vantor.Velmora.WheelOfFortuneTileBehaviour;

namespace Vantor.Velmora;

/// <summary>One slice of the prize wheel.</summary>
public sealed class WheelDivision : Component
{
    public Image perkIcon = null!;

    /// <summary>Indexed by <see cref="DivisionVisual"/>.</summary>
    public SceneObject[] visuals = [];
    public Label text = null!;
    public float replaceDuration = 0.275f;
    public DesignerEvent OnReplace = new();
    public DesignerEvent OnInit = new();

    public void Init(LevelPlayer player, Reward reward)
    {
        OnInit.Raise();
        RefreshVisual(player, reward);
    }

    public async Task Replace(LevelPlayer player, Reward reward)
    {
        OnReplace.Raise();
        await Wait.Seconds(replaceDuration, TeardownToken);
        RefreshVisual(player, reward);
    }

    public void RefreshVisual(LevelPlayer player, Reward reward)
    {
        perkIcon.Sprite = reward.perk.GetIcon(player);
        text.Text = reward.perk.GetAmountDescription(player);
        var shown = reward.isGacha ? DivisionVisual.Golden : DivisionVisual.Default;
        // Exactly the object at the chosen enum value is switched on: a gacha reward activates
        // entry 1 and deactivates entry 0. The array order must therefore follow DivisionVisual.
        for (int i = 0; i < visuals.Length; i++)
            visuals[i].SetActive(i == (int)shown);
    }
}
