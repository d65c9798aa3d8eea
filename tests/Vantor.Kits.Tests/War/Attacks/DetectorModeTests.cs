/*
 * Checks which units a character detector counts, by side and by state. Each test hangs a trigger
 * sphere and a detector on a child of the duel's attacker, then steps so that physics can report
 * the overlaps before it reads the count. GetValue(0) gives the units that can be chosen now,
 * while CandidateCount also includes those that are only untargetable for the moment.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War.Attacks;

public sealed class DetectorModeTests : EngineTest
{
    [Theory]
    [InlineData(AICharacterDetector.Mode.EnemyOnly, true, new[] { "Enemy" })]
    [InlineData(AICharacterDetector.Mode.FriendOnly, true, new[] { "Friend" })]
    [InlineData(AICharacterDetector.Mode.AnyCharacter, false, new[] { "Enemy", "Friend" })]
    public void ADetectorTakesTheSidesItsModeAsksFor(AICharacterDetector.Mode mode, bool war, string[] seen)
    {
        var duel = new Duel();
        duel.Target.SceneObject.Name = "Enemy";
        // The friend shares team 0 with the attacker. The attacker itself is on that team too, yet
        // the expected lists leave it out.
        duel.Unit("Friend", new Vector3(0, 0, 1.5f), team: 0);
        if (!war)
            duel.Attacker.war = null;
        var senses = new SceneObject("Senses", duel.Attacker.SceneObject);
        senses.Add(new SphereVolume { Radius = 3, IsTrigger = true });
        var detector = senses.Add(new AICharacterDetector { mode = mode, ai = duel.Attacker.ai });
        Step(3);

        Assert.Equal(seen.Length, detector.GetValue(0));
        var found = new List<string>();
        // The enumerator is walked by hand because foreach cannot pass an argument to MoveNext.
        for (var walk = detector.GetEnumerator(); walk.MoveNext(acceptTempInvalid: false); )
            found.Add(((Component)walk.Current.Damagable!).Name);
        // Names are sorted so the order of detection does not matter; the expected arrays must
        // therefore be alphabetical.
        Assert.Equal(seen, found.Order());
    }

    [Fact]
    public void AnUntargetableUnitIsKeptButNotCountedAndADeadOneIsDropped()
    {
        var duel = new Duel();
        var senses = new SceneObject("Senses", duel.Attacker.SceneObject);
        senses.Add(new SphereVolume { Radius = 3, IsTrigger = true });
        // With no update cooldown, a change to the target shows after a single step.
        var detector = senses.Add(new AICharacterDetector { ai = duel.Attacker.ai, updateCooldown = 0 });
        Step(3);
        Assert.Equal(1, detector.GetValue(0));

        duel.Target.IsTargetable = false;
        Step();
        Assert.Equal(0, detector.GetValue(0));
        Assert.Equal(1, detector.CandidateCount);

        // The target is made targetable again first, so its death alone explains why it is dropped
        // from the candidates.
        duel.Target.IsTargetable = true;
        duel.Target.health = 0;
        Step();
        Assert.Equal(0, detector.GetValue(0));
        Assert.Equal(0, detector.CandidateCount);
    }
}
