/*
 * Describes a port by the kind of value it takes and the kind it returns, and maps each kind to
 * the runtime type that carries it.
 */
namespace Vantor;

public partial class Piece
{
    /// <summary>What travels over a connection.</summary>
    public enum SlotType
    {
        /// <summary>
        /// Members are numbered by their order, so one inserted in the middle renumbers those after
        /// it. Void is 0, which a new SlotInfo therefore has for both its types.
        /// </summary>
        Void,
        Transform,
        RigidBody2D,
        Float,
        Collider,
        String,
        Vector3,
        Bool,
        Color,
        RigidBody3D,
    }

    /// <summary>Describes an input or output of a component.</summary>
    [Serializable]
    public sealed class SlotInfo
    {
        public string name = "";
        public SlotType type;
        public SlotType returnType;
        public int outputSlot;

        /// <summary>
        /// Void, like a number outside the enum, gives null, so a caller must handle having no
        /// type.
        /// </summary>
        public static Type? CastSlot(SlotType slot) =>
            slot switch
            {
                SlotType.Transform => typeof(Transform),
                SlotType.RigidBody2D => typeof(Body2D),
                SlotType.Float => typeof(float),
                SlotType.Collider => typeof(Collider2D),
                SlotType.String => typeof(string),
                SlotType.Vector3 => typeof(Vector3),
                SlotType.Bool => typeof(bool),
                SlotType.Color => typeof(Color),
                SlotType.RigidBody3D => typeof(Body3D),
                _ => null,
            };

        public override string ToString() => $"{name}\t{type} | {returnType}";
    }
}
