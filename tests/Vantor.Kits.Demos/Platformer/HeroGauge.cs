using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

/// <summary>Shows a character's health on a bar and as a number, following it each frame.</summary>
public sealed class HeroGauge : Component
{
    public Character2D hero = null!;
    public Image fill = null!;
    public Label label = null!;

    [Transient]
    private float _shown = float.NaN;

    protected override void Tick()
    {
        var health = MathF.Max(0, hero.Health);
        if (health == _shown)
            return;
        _shown = health;
        fill.FillAmount = hero.MaxHealth > 0 ? health / hero.MaxHealth : 0;
        // A scratch still shows as a point lost only once it takes a whole one.
        label.Text = $"{MathF.Ceiling(health):0}/{hero.MaxHealth:0}";
    }
}
