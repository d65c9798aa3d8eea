namespace Vantor;

/// <summary>An effect that shows an object until it is stopped.</summary>
public class BasicReusableItem : AReusableItem
{
    public SceneObject mainEngineObject = null!;

    public override bool IsActive => mainEngineObject.ActiveSelf;

    public override void Stop() => mainEngineObject.SetActive(false);

    public override void StopImmediately() => Stop();

    protected override void OnCreate() => mainEngineObject.SetActive(false);

    protected override void OnPlay() => mainEngineObject.SetActive(true);
}
