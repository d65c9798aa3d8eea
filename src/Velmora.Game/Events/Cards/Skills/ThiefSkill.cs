/*
 * Activation returns without waiting and leaves a task that checks the board each frame, then
 * spawns the thief. The card may be drawn only while no thief is active.
 */
namespace Vantor.Velmora;

/// <summary>Puts a thief on the board once the turn is over.</summary>
public sealed class ThiefSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Add thief"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner) =>
        SpawnWhenIdle(GameComponent.Get(chr.Context)).Forget();

    public override bool MetConditions(VelmoraCharacter chr) => !IsCardActive(chr);

    public override bool IsCardActive(VelmoraCharacter chr) => ThiefManager.Get(chr.Context).GetActiveThiefCount() > 0;

    private static async Task SpawnWhenIdle(GameComponent.Data board)
    {
        // An idle board skips the loop, so the thief comes at once.
        while (board.IsBusy)
            await Wait.NextFrame(board.Player.TeardownToken);
        // Runs after the wait, so the thief appears where the player ended up.
        ThiefManager.Get(board.Context).SpawnThiefAtPlayerPosition();
    }
}
