/*
 * Re-evaluates the inherited conditions on each experience change between StartObserve and
 * StopObserve; the new amount is ignored, since the conditions alone decide whether the observer
 * is told.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever experience changes.</summary>
public sealed class CharacterLevelUpTutorial : Tutorial
{
    public new const string FileName = nameof(CharacterLevelUpTutorial);

    private PlayerModel? _playerModel;

    protected override void Subscribe()
    {
        _playerModel = PlayerModel.Get(Context);
        _playerModel.OnXPChangedEvent.Add(OnXPChanged);
    }

    protected override void Unsubscribe() => _playerModel?.OnXPChangedEvent.Remove(OnXPChanged);

    private void OnXPChanged(int xp) => Recheck();
}
