namespace Vantor.Velmora;

/// <summary>A pin. As a super pin, it multiplies the worth of the balls that touch it.</summary>
public sealed class PlinkoObstacle : Component, ICollisionHandler2D
{
    public DesignerEvent OnCollide = new();
    public SceneObject? superPinObject;
    public ReusableReference softVibration;

    private bool _isSuperPin;
    private float _superPinMultiplier = 1;

    public void SetSuperPin(bool enabled, float multiplier)
    {
        (_isSuperPin, _superPinMultiplier) = (enabled, multiplier);
        superPinObject?.SetActive(enabled);
    }

    public void OnContactBegan(Contact2D contact)
    {
        OnCollide.Raise();
        softVibration.SpawnItem(Vector3.Zero, Transform);
        if (_isSuperPin)
            PlinkoBall.InPlay(contact.Other)?.ApplySuperPinEffect(_superPinMultiplier);
    }
}
