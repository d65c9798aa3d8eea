namespace Vantor.Velmora;

/// <summary>Opens a run of knife hit, and then scatters more challenges over the board.</summary>
public sealed class KnifeHitRainSkill : WorldEventSkill
{
    protected override IEnumerable<string> ModeNames => ["Knife Hit Rain"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (GameComponent.Get(chr.Context).Simulating)
            StartRain();
        else
            KnifeHitManager.Get(chr.Context).StartGame(StartRain);

        void StartRain() => base.ActivateSkill(chr, values, modeIndex, owner);
    }

    protected override GameEvent CreateEvent(int modeIndex) => new KnifeHitRainGameEvent();
}
