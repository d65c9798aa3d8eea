namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>Between the world and a runner's road plane: forward along the road as x, the road's up as y.</summary>
public static class RunnerControllerExtensions
{
    public static Vector2 PositionToLocal2D(this RunnerController runner, Vector3 position)
    {
        var local = runner.AnchorPose.InverseTransformPoint(position);
        return new Vector2(local.Z, local.Y);
    }

    public static Vector2 VelocityToLocal2D(this RunnerController runner, Vector3 worldVelocity)
    {
        var anchor = runner.AnchorPose.Rotation;
        return new Vector2(
            Vector3.Dot(worldVelocity, anchor * Vector3.Forward),
            Vector3.Dot(worldVelocity, anchor * Vector3.Up)
        );
    }

    public static Vector3 VelocityFromLocal2D(this RunnerController runner, Vector2 velocity)
    {
        var anchor = runner.AnchorPose.Rotation;
        return anchor * Vector3.Forward * velocity.X + anchor * Vector3.Up * velocity.Y;
    }
}
