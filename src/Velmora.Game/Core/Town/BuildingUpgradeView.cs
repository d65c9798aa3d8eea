namespace Vantor.Velmora;

/// <summary>One building as it stands in the town.</summary>
public sealed class BuildingUpgradeView : Component
{
    /// <summary>Shown once the building has a stage.</summary>
    public SceneObject visualParent = null!;
    public Transform labelEffectPivot = null!;
    public Transform modelParent = null!;
    public Animator animator = null!;
    public int idleState;

    /// <summary>The animator's number for how far into its idle motion this building starts.</summary>
    public int idleOffsetParam;
    public DesignerEvent OnRevealEvent = new();
    public DesignerEvent OnUpgradedEvent = new();

    private AssetLink<MeshRenderer>? _model;
    private MeshRenderer? meshRenderer;

    /// <summary>Shows the building with that many stages bought; with none, only its plot.</summary>
    public void ShowStage(World.BuildingConfiguration look, int boughtStages)
    {
        this.RectNode.AnchoredPosition = look.buildingPosition.XY;
        visualParent.SetActive(boughtStages > 0);
        if (boughtStages == 0)
            return;

        SetModel(OfStage(look.buildingModels));
        SetMaterial(OfStage(look.buildingMaterials));

        T OfStage<T>(T[] byStage) => byStage[Math.Min(boughtStages, byStage.Length) - 1];
    }

    public void SetMaterial(Material material) => meshRenderer?.Material = material;

    public void Reveal() => OnRevealEvent.Raise();

    public void Upgrade() => OnUpgradedEvent.Raise();

    protected override void OnCreate() => animator.SetNumber(idleOffsetParam, Rng.Cosmetic.Value);

    protected override void OnActivate() =>
        animator.Play(idleState, normalizedTime: animator.GetNumber(idleOffsetParam));

    private void SetModel(AssetLink<MeshRenderer> model)
    {
        if (model == _model)
            return;
        _model = model;
        meshRenderer?.SceneObject.DestroyNow();
        meshRenderer = model.Value.Instantiate(modelParent);
    }
}
