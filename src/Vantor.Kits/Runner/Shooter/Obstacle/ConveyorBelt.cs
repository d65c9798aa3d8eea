using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Obstacle;

/// <summary>Slows (or speeds) the runners on it and scrolls its texture.</summary>
public sealed class ConveyorBelt : Component, RunnerController.IModifier, ITriggerHandler3D
{
    public MeshRenderer? rd;
    public float speedFactor = 0.5f;
    public float textureOffsetSpeed;
    public int materialIndex = 2;

    [Transient]
    public HashSet<RunnerController> characterEntered = [];

    private float _offsetY;

    public void OnOverlapBegan(Collider3D other)
    {
        if (RunnerController.TryGet(other, out var runner) && characterEntered.Add(runner))
            runner.AddModifier(this);
    }

    public void OnOverlapEnded(Collider3D other)
    {
        if (RunnerController.TryGet(other, out var runner))
            characterEntered.Remove(runner);
    }

    /// <summary>Each update the runner's speed is this frame's fresh copy times the factor, so it never compounds.</summary>
    public bool Modify(
        float modifierTime,
        ref RunnerController.MoveData data,
        ref Pose pose,
        RunnerController controller
    )
    {
        data.speed *= speedFactor;
        return characterEntered.Contains(controller);
    }

    protected override void Tick()
    {
        _offsetY += Clock.Delta * textureOffsetSpeed;
        if (rd is not null && materialIndex < rd.Materials.Length)
            rd.Materials[materialIndex].SetTextureOffset(MaterialNames.BaseTexture, new Vector2(0, _offsetY));
    }
}
