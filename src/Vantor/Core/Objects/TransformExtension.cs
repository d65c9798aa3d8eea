/*
 * Extension methods that change one part of a transform. The setters for a single axis read the
 * whole vector, replace one component and assign the result, because the property hands out a copy
 * and a change to that copy would not reach the transform. The last two methods deal with
 * hierarchies instead: one places a target by counting its active siblings, the other walks a
 * layout tree.
 */
namespace Vantor;

/// <summary>Shorthands for changing one part of a transform.</summary>
public static class TransformExtension
{
    public static void SetActive(this Transform target, bool value) => target.SceneObject.SetActive(value);

    /// <summary>
    /// Works on local values only, so the target ends up aligned with its parent, wherever that is
    /// in the world.
    /// </summary>
    public static void Reset(this Transform target)
    {
        target.ResetLocalPos();
        target.ResetLocalRot();
        target.ResetScale();
    }

    public static void ResetLocalPos(this Transform target) => target.LocalPosition = Vector3.Zero;

    public static void ResetGlobalPos(this Transform target) => target.Position = Vector3.Zero;

    public static void ResetLocalRot(this Transform target) => target.LocalRotation = Quaternion.Identity;

    public static void ResetGlobalRot(this Transform target) => target.Rotation = Quaternion.Identity;

    public static void ResetScale(this Transform target) => target.LocalScale = Vector3.One;

    public static void SetGlobalPosX(this Transform target, float x) => target.Position = target.Position.WithX(x);

    public static void SetGlobalPosY(this Transform target, float y) => target.Position = target.Position.WithY(y);

    public static void SetGlobalPosZ(this Transform target, float z) => target.Position = target.Position.WithZ(z);

    public static void SetLocalPosX(this Transform target, float x) =>
        target.LocalPosition = target.LocalPosition.WithX(x);

    public static void SetLocalPosY(this Transform target, float y) =>
        target.LocalPosition = target.LocalPosition.WithY(y);

    public static void SetLocalPosZ(this Transform target, float z) =>
        target.LocalPosition = target.LocalPosition.WithZ(z);

    /// <summary>
    /// The other two angles are written back as the getter reports them, so the whole rotation is
    /// set anew from three angles.
    /// </summary>
    public static void SetGlobalEulerX(this Transform target, float x) =>
        target.EulerAngles = target.EulerAngles.WithX(x);

    public static void SetGlobalEulerY(this Transform target, float y) =>
        target.EulerAngles = target.EulerAngles.WithY(y);

    public static void SetGlobalEulerZ(this Transform target, float z) =>
        target.EulerAngles = target.EulerAngles.WithZ(z);

    public static void SetLocalEulerX(this Transform target, float x) =>
        target.LocalEulerAngles = target.LocalEulerAngles.WithX(x);

    public static void SetLocalEulerY(this Transform target, float y) =>
        target.LocalEulerAngles = target.LocalEulerAngles.WithY(y);

    public static void SetLocalEulerZ(this Transform target, float z) =>
        target.LocalEulerAngles = target.LocalEulerAngles.WithZ(z);

    public static void SetLocalScaleX(this Transform target, float x) => target.LocalScale = target.LocalScale.WithX(x);

    public static void SetLocalScaleY(this Transform target, float y) => target.LocalScale = target.LocalScale.WithY(y);

    public static void SetLocalScaleZ(this Transform target, float z) => target.LocalScale = target.LocalScale.WithZ(z);

    /// <summary>Moves the target so that exactly <paramref name="index"/> active siblings come before it, or to the end.</summary>
    public static void SetVisibleSiblingIndex(this Transform target, int index)
    {
        // Counts the siblings passed over, inactive ones included, which gives the target's place
        // in a list that leaves the target itself out.
        var siblingsBefore = 0;
        foreach (var sibling in target.Parent!.Children)
        {
            // Tested before counting, so the target lands right after the last active sibling it
            // needs and ahead of any inactive ones that follow. An index of zero or less puts it
            // first.
            if (index <= 0)
                break;
            // Counting the target's own old place would push it one too far when it moves towards
            // the end.
            if (sibling == target)
                continue;
            siblingsBefore++;
            if (sibling.SceneObject.ActiveSelf)
                index--;
        }
        // With children A, inactive B, the target and C, an index of 2 is used up by A and C while
        // B only adds to the count, so the target goes to 3, behind C.
        target.SiblingIndex = siblingsBefore;
    }

    /// <summary>Marks the layout of a whole tree for rebuilding, deepest nodes first.</summary>
    public static void RebuildLayoutRecursive(this RectNode rt)
    {
        // A child that is not a RectNode is skipped together with everything below it.
        foreach (var child in rt.Children)
            (child as RectNode)?.RebuildLayoutRecursive();
        Layout.MarkDirty(rt);
    }
}
