/*
 * Queues items with their starting local pose and moves them linearly towards a target each tick.
 * GridItemStack parents an item before calling Animate, so start and target share one local space.
 * An entry ends when its time is up or the item leaves its stack.
 */
namespace Vantor.IdleGame;

/// <summary>Moves items that a grid stack has just taken from where they were into their cells.</summary>
public class ItemStackAnimator : Component
{
    public float animationTime = 0.3f;
    /// <summary>
    /// When false, the item is held at zero rotation on the way and takes the target angles only on
    /// arrival.
    /// </summary>
    public bool canRotate;

    private readonly ExposedList<AnimParameters> _anims = new();

    public void Animate(ItemBlock block)
    {
        var item = block.item.Transform;
        _anims.Add(new AnimParameters(Clock.Time, item.LocalPosition, item.LocalEulerAngles, block));
    }

    protected override void Tick()
    {
        // The index advances only past an entry that stays, since a removal can put another entry
        // into slot i.
        for (var i = 0; i < _anims.Count; )
        {
            var anim = _anims.array[i];
            var item = anim.block.item;
            // One taken out of its stack meanwhile stops where it is.
            if (!item.IsAlive() || item.Container != anim.block.stack)
            {
                _anims.RemoveFast(i);
                continue;
            }
            float elapsed = Clock.Time - anim.time;
            if (elapsed >= animationTime)
            {
                item.Transform.LocalPosition = anim.block.targetLocalPosition;
                item.Transform.LocalEulerAngles = anim.block.targetLocalEuler;
                _anims.RemoveFast(i);
                continue;
            }
            // Halfway through 0.3 seconds, t is 0.5. An animationTime of zero finishes above and
            // never reaches this division.
            float t = elapsed / animationTime;
            item.Transform.LocalPosition = Vector3.Lerp(anim.startPos, anim.block.targetLocalPosition, t);
            item.Transform.LocalEulerAngles = canRotate
                ? Vector3.Lerp(anim.startEuler, anim.block.targetLocalEuler, t)
                : Vector3.Zero;
            i++;
        }
    }

    public readonly record struct ItemBlock(
        Item item,
        BaseItemStack stack,
        Vector3 targetLocalPosition,
        Vector3 targetLocalEuler
    );

    public readonly record struct AnimParameters(float time, Vector3 startPos, Vector3 startEuler, ItemBlock block);
}
