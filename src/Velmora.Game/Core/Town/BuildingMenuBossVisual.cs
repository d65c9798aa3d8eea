/*
 * Shows the boss of the player's world behind the town, with a bar that empties as the town's
 * buildings progress. Prepare has to run first, because it stores the context that UpdateHealth
 * reads, and it brings the bar up to date without a flash. PlayBuildingHitEffect only starts
 * particles at the building; the bar moves later, when the particle trigger fires and OnHit runs.
 */
namespace Vantor.Velmora;

/// <summary>The world's boss behind the town, with the armour that every new stage wears down.</summary>
public sealed class BuildingMenuBossVisual : Component
{
    public BuildingMenuBossVisualConfiguration config = null!;
    public Transform bossParent = null!;
    public Image armorFillImage = null!;
    public Transform fillImageIndicator = null!;
    public ParticleEffect buildingHitEffect = null!;
    public Transform buildingHitEffectParent = null!;
    public OnParticleTriggerInvoker particleTriggerInvoker = null!;
    public ProgressBarBack healthBarBack = null!;

    /// <summary>Says under the bar what wears the armour down: <see cref="buildText"/> while a stage is left to build, <see cref="completeText"/> after.</summary>
    public Label? armourCaption;
    public string buildText = "";
    public string completeText = "";

    private BaseGameContext _context = null!;
    private CharacterVisual? _boss;
    private int _bossVisualWorldIndex = -1;

    public void Prepare(BaseGameContext context)
    {
        _context = context;
        particleTriggerInvoker.onParticleTriggerEvent.RemoveAddListener(OnHit);
        EnsureBossVisual(PlayerModel.Get(context));
        UpdateHealth();
        healthBarBack.UpdateImmediately();
    }

    public void UpdateHealth()
    {
        float reduction = GameComponent.Get(_context).GameConfig.bossHealthReductionPercentageFromBuildingProgress;
        float progress = UpgradeModel.Get(_context).GetTotalBuildingProgress();
        // With a progress of 0.5 and a reduction of 0.4 the fill is 0.8; a progress of 1 still
        // leaves 0.6.
        float fill = 1 - progress * reduction;
        armorFillImage.FillAmount = fill;
        if (armourCaption != null)
            armourCaption.Text = progress >= 1 ? completeText : buildText;
        // X is 0 at half fill, so a fill of 0.8 on a bar 200 wide puts the indicator at 60.
        fillImageIndicator.LocalPosition = fillImageIndicator.LocalPosition.WithX(
            (fill - 0.5f) * armorFillImage.RectNode.Size.X
        );
    }

    public void PlayBuildingHitEffect(Transform alignTarget)
    {
        buildingHitEffectParent.Position = alignTarget.Position;
        buildingHitEffect.Play();
    }

    private void EnsureBossVisual(PlayerModel player)
    {
        // Repeated calls to Prepare keep the boss until the world changes; the starting index of
        // -1 matches no world, so the first call builds one.
        if (player.WorldIndex == _bossVisualWorldIndex)
            return;
        _bossVisualWorldIndex = player.WorldIndex;
        _boss?.SceneObject.Destroy();

        var look = player.World.levelLayout.GetBossCharacterVisual();
        // First throws when no entry matches, so each world's boss needs its own entry in the
        // configuration.
        var map = config.visualMaps.First(entry => entry.original == look);
        _boss = map.menuVariation.Instantiate(bossParent);
        _boss.Transform.LocalPosition = map.offset;
    }

    private void OnHit()
    {
        _boss?.animator.Play(_boss.animationOverrides.hurtAnimState2, _boss.animationOverrides.hurtAnimLayer);
        healthBarBack.Flash();
        UpdateHealth();
    }
}
