namespace Vantor.Velmora;

/// <summary>One die on the board. Its tumble always ends upright; the face is set by turning the mesh inside it.</summary>
public sealed class Dice : Component
{
    public Transform visualTransform = null!;

    /// <summary>Euler angles in degrees that bring face i + 1 to the top.</summary>
    public Vector3[] faceRotations = [];
    public ClipPlayer animation = null!;

    public void SetFace(int face) => visualTransform.LocalRotation = Quaternion.Euler(faceRotations[face - 1]);

    public void Roll(int face)
    {
        SetFace(face);
        animation.Play(animation.Clips[0].Name);
    }
}
