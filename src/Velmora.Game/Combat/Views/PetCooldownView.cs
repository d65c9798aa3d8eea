namespace Vantor.Velmora;

/// <summary>A ring that fills towards a pet's next attack. It keeps its own time rather than following the battle.</summary>
public sealed class PetCooldownView : Component
{
    public Image fillImage = null!;
    public Image petIcon = null!;

    private float _cooldown;
    private float _totalCooldown;

    public void UpdateProgress(Sprite? icon, float cooldown, float totalCooldown)
    {
        petIcon.Sprite = icon;
        (_cooldown, _totalCooldown) = (cooldown, totalCooldown);
        ShowProgress();
    }

    protected override void LateTick()
    {
        _cooldown -= Clock.Delta;
        if (_cooldown <= 0)
            _cooldown = _totalCooldown;
        ShowProgress();
    }

    private void ShowProgress() => fillImage.FillAmount = 1 - _cooldown / _totalCooldown;
}
