/*
 * Rechecks the tutorial's conditions on each double-dice change while observed; the charge passed
 * in is dropped, so any threshold has to sit in the conditions rather than here.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever the double-dice charge changes.</summary>
public sealed class PlinkoDoublesTutorial : Tutorial
{
    public new const string FileName = nameof(PlinkoDoublesTutorial);

    private PlayerModel? _playerModel;

    protected override void Subscribe()
    {
        _playerModel = PlayerModel.Get(Context);
        _playerModel.OnDoubleDiceChangedEvent.Add(OnDoubleDiceChanged);
    }

    protected override void Unsubscribe() => _playerModel?.OnDoubleDiceChangedEvent.Remove(OnDoubleDiceChanged);

    private void OnDoubleDiceChanged(int charge) => Recheck();
}
