namespace Vantor.Velmora;

/// <summary>The dial of a theft: its needle wins within the arc at the top, which is as wide as the chance.</summary>
public sealed class StealCrystalWheel : Component
{
    private const float FullTurn = 360;

    /// <summary>The losing arc, filled anticlockwise from the top.</summary>
    public Image wheelFillImage = null!;
    public Image crystalImage = null!;
    public Image successIcon = null!;
    public Label chanceLabel = null!;
    public Label prizeLabel = null!;

    /// <summary>Takes the chance in percent and the number of shields.</summary>
    public string chanceLabelFormat = "%{0} (+{1} Shield)";
    public Transform wheelFillTransform = null!;
    public Transform spinParent = null!;
    public int minCycle = 3;
    public int maxCycle = 4;

    /// <summary>Degrees a second, on average.</summary>
    public float spinSpeed = 30;
    public Ease ease = Ease.OutCubic;
    public HermiteCurve? easeCurve;
    public DesignerEvent onSpinStart = new();
    public DesignerEvent onSpinSuccess = new();
    public DesignerEvent onSpinFail = new();

    public void UpdateView(Sprite? crystal, float chance, int shieldCount, int prizeAmount)
    {
        successIcon.SceneObject.SetActive(false);
        crystalImage.Sprite = crystal;
        prizeLabel.Text = prizeAmount.ToString();
        chanceLabel.Text = string.Format(chanceLabelFormat, MathX.RoundToInt(chance * 100), shieldCount);
        spinParent.LocalRotation = Quaternion.Identity;
        wheelFillImage.FillAmount = 1 - chance;
        wheelFillTransform.LocalRotation = Quaternion.Euler(0, 0, chance * FullTurn / 2);
    }

    public void Spin(float chance, bool land, Action onSpinCompleted)
    {
        int turns = Rng.Range(minCycle, maxCycle + 1);
        float edge = chance * FullTurn / 2;
        float stop = land ? Rng.Range(-edge, edge) : Rng.Range(edge, FullTurn - edge);
        float start = spinParent.LocalRotation.EulerAngles.Z;
        float end = -(FullTurn * turns + stop);
        onSpinStart.Raise();
        Tween
            .Value(
                start,
                end,
                (start - end) / spinSpeed,
                angle => spinParent.LocalRotation = Quaternion.Euler(0, 0, angle)
            )
            .Eased(ease, easeCurve)
            .OwnedBy(this)
            .OnComplete(() =>
            {
                OnSpinEnd(land);
                onSpinCompleted();
            });
    }

    // A simulated visit ends with its spins still turning; they must not report into a later one.
    protected override void OnDeactivate() => Tween.KillAll(this);

    private void OnSpinEnd(bool land)
    {
        successIcon.SceneObject.SetActive(land);
        (land ? onSpinSuccess : onSpinFail).Raise();
    }
}
