using Vantor.BasicRunner;

namespace Vantor.ShooterRunner.Helper;

/// <summary>A shake of the level's road camera, through the level's basic-runner component.</summary>
[Serializable]
public struct CameraShakeModule()
{
    public float magnitude = 0.3f;
    public float time = 0.3f;

    /// <summary>Nothing happens in a level without a basic-runner component.</summary>
    public readonly void Shake(LevelPlayer player) =>
        GameComponentBasicRunner.GetForPlayer(player)?.AddCameraShake(magnitude, time);
}
