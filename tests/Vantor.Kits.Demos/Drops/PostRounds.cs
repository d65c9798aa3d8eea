using Vantor.War;
using static Vantor.War.BaseNavigationCharacter;
using Character = Vantor.War.Character;

namespace Vantor.Kits.Demos.Drops;

/// <summary>
/// Walks a watched knight to the hunt's post and stands him beside its board a while, so that its Hunt button shows over him and
/// he hands in the jelly he carries: at the start, and again after each spell of hunting. Left to chase slimes, he
/// passed the post twice in a minute, and the button never stood long enough to be tapped.
/// </summary>
public sealed class PostRounds : Component
{
    /// <summary>How long he stands on the post, and how long he hunts before he walks back to it.</summary>
    public float standSeconds = 5;
    public float huntSeconds = 12;

    [Transient]
    private float _since;

    [Transient]
    private bool _going = true,
        _standing;

    protected override void Tick()
    {
        if (Get<Character>() is not { IsAlive: true } knight || knight.ai is not { } mind)
            return;
        _since += Clock.Delta;
        var atPost = Vector3.Distance(Transform.Position with { Y = 0 }, DropsDemo.StandSpot) < 0.3f;
        if (_going)
        {
            if (atPost)
            {
                (_going, _standing, _since) = (false, true, 0);
                // Turned out from the board, to the meadow's near side, so that it stands behind him rather than
                // across his face or chest.
                knight.navigationModule.AddAction<SetDirection>().Init(DropsDemo.FacingOut, null);
            }
            else if (mind.Enabled || !knight.navigationModule.moveModule.IsNavigating)
            {
                mind.Enabled = false;
                knight.navigationModule.AddAction<MoveAction>().Init(DropsDemo.StandSpot, null);
            }
            return;
        }
        if (_standing)
        {
            if (_since >= standSeconds)
                (_standing, _since, mind.Enabled) = (false, 0, true);
            return;
        }
        if (_since >= huntSeconds)
            _going = true;
    }
}
