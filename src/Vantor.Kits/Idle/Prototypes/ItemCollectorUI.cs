using System.Globalization;
using Vantor.IdleGame;

namespace Vantor.NoraltIdle.UI;

/// <summary>Shows a stack's fill, and makes the triggers around it see the stack again once it holds items anew.</summary>
public class ItemCollectorUI : Component
{
    public Label depotUIText = null!;
    public Collider3D stackCollider = null!;

    private BaseItemStack stack = null!;

    private int _prevItemCount;

    /// <summary>Shows the count; with no depotUIText it shows nothing, where it threw from inside.</summary>
    public void SetUIText(int current, int max) =>
        depotUIText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, max);

    protected override void OnCreate() => stack = Get<BaseItemStack>()!;

    // Named once, where a bare one threw as it woke and every frame after.
    private bool NoStack() => Tuning.Missing(stack, this, "BaseItemStack on its object", "it shows no count");

    protected override void OnBegin()
    {
        if (!NoStack())
            SetUIText(stack.ItemCount, stack.maxCount);
    }

    protected override void LateTick()
    {
        if (NoStack())
            return;
        var count = stack.ItemCount;
        if (count > 0 && _prevItemCount == 0)
        {
            stackCollider.Enabled = false;
            stackCollider.Enabled = true;
        }
        _prevItemCount = count;
        SetUIText(count, stack.maxCount);
    }
}
