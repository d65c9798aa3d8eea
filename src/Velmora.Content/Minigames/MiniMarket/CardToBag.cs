namespace Vantor.Velmora.Content;

/// <summary>Shows a bought card where its parent stands, then flies it into the bag.</summary>
internal sealed class CardToBag : Component
{
    private const float ShowSeconds = 0.6f;
    private const float FlightSeconds = 0.45f;

    public Transform bag = null!;
    public DesignerEvent Arrived = new();

    public void Fly()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(Flight());
    }

    // A flight cut short by leaving the market must not hang there at the next visit.
    protected override void OnDeactivate() => SceneObject.SetActive(false);

    private IEnumerator<FrameWait> Flight()
    {
        Transform.LocalPosition = Vector3.Zero;
        yield return Wait.Seconds(ShowSeconds);
        var target = Transform.Parent!.InverseTransformPoint(bag.Position).WithZ(0);
        for (float time = 0; time < FlightSeconds; time += Clock.Delta)
        {
            Transform.LocalPosition = target * MathF.Pow(time / FlightSeconds, 2);
            yield return Wait.NextFrame();
        }
        Arrived.Raise();
        SceneObject.SetActive(false);
    }
}
