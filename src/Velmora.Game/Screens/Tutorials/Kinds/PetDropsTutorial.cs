namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever a world has been built.</summary>
public sealed class PetDropsTutorial : Tutorial
{
    public new const string FileName = nameof(PetDropsTutorial);

    private GameComponent.Data? _gc;

    protected override void Subscribe()
    {
        _gc = GameComponent.Get(Context);
        _gc.OnWorldLoadedEvent += Recheck;
    }

    protected override void Unsubscribe() => _gc?.OnWorldLoadedEvent -= Recheck;
}
