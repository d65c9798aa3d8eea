namespace Vantor.Engine;

/// <summary>
/// Fades, disables or lets pointers through everything at and below its node. A node may carry several, one for each
/// reason that it fades, so that no two systems fight over one alpha: their alphas multiply, and any one of them that
/// disables or lets pointers through does so for the node.
/// </summary>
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
    public static float AlphaAt(Transform? node)
    {
        float alpha = 1;
        for (; node is not null; node = node.Parent)
            alpha *= AlphaOn(node.SceneObject);
        return alpha;
    }

    /// <summary>The product of the alphas of the enabled groups on the object itself.</summary>
    internal static float AlphaOn(SceneObject owner)
    {
        float alpha = 1;
        foreach (var component in owner.ComponentSpan)
        {
            if (component is UIGroup { Enabled: true, IsRemoved: false } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    internal static bool AllowsInteraction(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (Any(node.SceneObject, static group => !group.Interactable))
                return false;
        }
        return true;
    }

    internal static bool TakesPointers(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (PassesPointers(node.SceneObject))
                return false;
        }
        return true;
    }

    /// <summary>Whether an enabled group on the object lets pointers through it.</summary>
    internal static bool PassesPointers(SceneObject owner) => Any(owner, static group => !group.BlocksPointer);

    private static bool Any(SceneObject owner, Func<UIGroup, bool> test)
    {
        foreach (var component in owner.ComponentSpan)
        {
            if (component is UIGroup { Enabled: true, IsRemoved: false } group && test(group))
                return true;
        }
        return false;
    }

    protected override void OnActivate() => RefreshControlsIfForbidding();

    protected override void OnDeactivate() => RefreshControlsIfForbidding();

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
