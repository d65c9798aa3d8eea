namespace Vantor.Engine;

/// <summary>Fades, disables or lets pointers through everything at and below its node.</summary>
public sealed class UIGroup : Component, IFadeable
{
    public float Alpha
    {
        get;
        set => field = MathX.Clamp01(value);
    } = 1;

    /// <summary>When clear, the controls in the group are disabled, though they still stop pointers.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshControls();
        }
    } = true;

    /// <summary>When clear, pointers pass through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of the groups on the node and above it.</summary>
    public static float AlphaAt(Transform? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static bool AllowsInteraction(Transform? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    internal static bool TakesPointers(Transform? node) =>
        node is null || (On(node) is not { BlocksPointer: false } && TakesPointers(node.Parent));

    protected override void OnActivate() => RefreshControlsIfForbidding();

    protected override void OnDeactivate() => RefreshControlsIfForbidding();

    private static UIGroup? On(Transform node) => node.SceneObject.FirstEnabled<UIGroup>();

    private void RefreshControlsIfForbidding()
    {
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls()
    {
        if (SceneObject is not { ActiveInHierarchy: true })
            return;
        foreach (var control in FindAllInChildren<Control>())
            control.RefreshState();
    }
}
