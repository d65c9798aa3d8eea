/*
 * Reads the lead animator's state on each Tick, finds its place in the lead's list, and plays the
 * state at that place on the followers with the lead's time and speed.
 */
namespace Vantor.Velmora;

/// <summary>Keeps the animated parts of a thief's vehicle in step with the first of them.</summary>
public sealed class ThiefCar : Component
{
    public StateHashPair[] pairs = [];

    public void SyncStateByIndex(int sourceIndex, float sourceNormalizedTime, float sourceSpeed)
    {
        for (int i = 1; i < pairs.Length; i++)
        {
            // Skips a pair with no animator, one sharing the lead's, which would restart the lead
            // itself, and one whose list is too short for the index.
            if (
                pairs[i].animator is not { } follower
                || follower == pairs[0].animator
                || sourceIndex >= pairs[i].states.Length
            )
                continue;
            follower.Speed = sourceSpeed;
            follower.Play(pairs[i].states[sourceIndex], 0, sourceNormalizedTime);
        }
    }

    protected override void Tick()
    {
        if (pairs is not [{ animator: { } lead, states: var states }, ..])
            return;
        var current = lead.CurrentState();
        // A lead state missing from the list gives -1, and the followers are left as they are.
        if (Array.IndexOf(states, current.Hash) is >= 0 and var index)
            SyncStateByIndex(index, current.NormalizedTime, lead.Speed);
    }
}
