namespace Vantor.Velmora;

/// <summary>Turns the prize wheel to the middle of the slice that was drawn, flicking the pointer on the way.</summary>
public sealed class WheelSpinner : Component
{
    private const float FullTurn = 360;
    private const float FlickDegrees = 30;
    private const float SettleSeconds = 0.25f;

    public RectNode indicatorRect = null!;
    public SpinConfiguration[] spinConfigurations = [];
    public DesignerEvent OnSlicePassed = new();

    private float _angle;

    /// <summary>Gives the slice under the pointer.</summary>
    public event Action<int>? OnFinish;

    public static float CalculateTotalRotation(float start, float target) => target - start;

    public void ResetRotation() => SetAngle(0);

    /// <summary>Starts a spin and gives the slice that it will land on.</summary>
    public int Spin(IWheelOfFortuneHelper helper, int numberOfSections)
    {
        var spin = Rng.Pick(spinConfigurations);
        int index = helper.GetWeightedRewardIndex();
        float slice = FullTurn / numberOfSections;
        float start = Transform.LocalRotation.EulerAngles.Z;
        float total = CalculateTotalRotation(start, slice / 2 + slice * index - FullTurn * spin.lapCount);

        // The curve shapes the tween's progress and then the turn, which draws the last slices out.
        Tween
            .Value(
                0,
                1,
                spin.duration,
                progress => Turn(start, total * MathX.Clamp01(spin.curve.Evaluate(progress)), slice)
            )
            .Eased(spin.curve)
            .OwnedBy(this)
            .OnComplete(() => Land(index));
        return index;
    }

    private void Turn(float start, float turned, float slice)
    {
        if (MathF.Floor((start + turned) / slice) < MathF.Floor(_angle / slice))
            OnSlicePassed.Raise();
        SetAngle(start + turned);
        indicatorRect.LocalRotation = Quaternion.Euler(0, 0, -FlickDegrees * (turned % slice) / slice);
    }

    private void SetAngle(float degrees)
    {
        _angle = degrees;
        Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
    }

    private void Land(int index)
    {
        indicatorRect.TweenRotation(indicatorRect.Parent!.Rotation, SettleSeconds);
        OnFinish?.Invoke(index);
    }
}
