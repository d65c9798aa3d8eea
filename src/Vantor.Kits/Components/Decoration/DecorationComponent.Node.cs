/*
 * Holds the stored data of a single decoration and the local placement that goes with it.
 * TransformInfo carries position, rotation and scale in both directions: UpdateTransform writes
 * them to a scene transform and SetByTransform reads them back. Node adds the visual id, material
 * and tint that the group's drawing code hands to a visual.
 */
namespace Vantor.Core.Components;

public sealed partial class DecorationComponent
{
    /// <summary>One decoration: where it goes, which visual and material draw it, and how it is tinted.</summary>
    [Serializable]
    public sealed class Node : IRotationOwner
    {
        public TransformInfo transformInfo = TransformInfo.NewEmptyData();
        public int decorId;
        public int materialId;
        public Color32 color = new(255, 255, 255, 255);
        public bool flipX;
        public bool flipY;
        public bool receiveShadows;

        public Quaternion Rotation
        {
            get => transformInfo.rotation;
            // Only writes through this property pass the finite check; code that sets
            // transformInfo.rotation directly goes around it.
            set => transformInfo.rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public static Node[] NewEmptyData() => [];
    }

    /// <summary>A local position, rotation and scale.</summary>
    [Serializable]
    public struct TransformInfo
    {
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 scale;

        /// <summary>
        /// A plain default would have a zero scale and an all-zero quaternion, so both are set
        /// here.
        /// </summary>
        public static TransformInfo NewEmptyData() => new() { rotation = Quaternion.Identity, scale = Vector3.One };

        /// <summary>A new object without a parent, at these local values.</summary>
        public readonly Transform CreateTransform(string name)
        {
            var transform = Scene.Spawn(name).Transform;
            UpdateTransform(transform);
            return transform;
        }

        public readonly void UpdateTransform(Transform transform)
        {
            transform.LocalPosition = position;
            transform.LocalRotation = rotation;
            transform.LocalScale = scale;
        }

        /// <summary>
        /// Changes this struct in place, so call it on the field itself: on a copy, the node's
        /// values stay as they were.
        /// </summary>
        public void SetByTransform(Transform transform)
        {
            position = transform.LocalPosition;
            rotation = transform.LocalRotation;
            scale = transform.LocalScale;
        }
    }
}
