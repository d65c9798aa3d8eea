/*
 * Checks a crate that fills when hit, from the amounts and the parts it lights to its slide off
 * the road once collected. PlayFillable spawns the crate from a template on a straight road and
 * returns the live copy's tracker extension, through which the tests reach the crate. Hits move a
 * target amount at once, while the current amount follows at a set speed, so tests run some time
 * between a hit and its check.
 */
using Vantor.Kits.Demos.Runner;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Helper;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class FillableTests : ShooterLevelTest
{
    private FillableTrackerExtension PlayFillable(float startAmount = 0)
    {
        var template = RunnerProps.Fillable();
        // Set on the template before the level plays, so that the spawned crate begins with it.
        template.fillable!.fillModule.currentAmount = startAmount;
        var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(40, width: 8)));
        var spawner = layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = template,
                roadElementData = new RoadElementData { roadGenerator = road, percentage = 0.5f },
            }
        );
        Play();
        return Live<RoadElementTemplateSpawnerComponent.Data>(spawner)
            .Instance!.SceneObject.Get<FillableTrackerExtension>()!;
    }

    [Fact]
    public void HitsFillTheCrateAtItsPaceAndLightItsPartsInProportion()
    {
        var crate = PlayFillable().fillable!;
        for (var i = 0; i < 3; i++)
            crate.Hit(2);
        // At 8 a second the shown amount stands at 3.6 after 0.45 s, which the label rounds up.
        Run(0.45f);
        Assert.Equal("4", crate.textModule.amountText!.Text);
        // The 0.8 s so far would allow 6.4 at 8 a second, but the amount stops at its target of 6.
        Run(0.35f);

        Assert.Equal(6, crate.fillModule.CurrentAmount);
        // 6 is half of the full 12, so two of the four parts are lit.
        Assert.Equal([true, true, false, false], crate.fillModule.parts.Select(part => part.ActiveSelf));
        Assert.True(crate.CanFill);
        crate.Hit(15);
        Run(1);
        // 6 + 15 would be 21, but the crate holds at most 12, and one second at 8 covers the 6
        // still to go.
        Assert.Equal((12f, false), (crate.fillModule.CurrentAmount, crate.CanFill));
        crate.UnFill(20);
        // Taking 20 from 12 stops at 0 and does not go negative.
        Assert.Equal(0, crate.fillModule.TargetAmount);
        // One frame takes it back to where it started, and its parts still follow.
        crate.fillModule.fillSpeed = 1000;
        Step();
        Assert.Equal(0, crate.fillModule.CurrentAmount);
        Assert.All(crate.fillModule.parts, part => Assert.False(part.ActiveSelf));
    }

    [Fact]
    public void ACrateKeepsTheAmountItStartsWith()
    {
        var crate = PlayFillable(startAmount: 6).fillable!;
        // A second is long enough for the amount to show any drift towards another target.
        Run(1);

        Assert.Equal(6, crate.fillModule.CurrentAmount);
        Assert.Equal([true, true, false, false], crate.fillModule.parts.Select(part => part.ActiveSelf));
    }

    [Fact]
    public void ACollectedCrateTakesNoMoreHitsAndSlidesAlongTheRoadToItsSide()
    {
        var extension = PlayFillable();
        var character = Roads.Runner().SceneObject.Add<RunnerCharacter>();
        Step();
        extension
            .collider!.SceneObject.Get<TriggerChecker>()!
            .OnOverlapBegan(character.SceneObject.Get<CharacterController3D>()!);
        var start = extension.Transform.Position;
        extension.fillable!.Hit(5);
        Run(0.5f);

        Assert.True(extension.fillable.IsCollected);
        // The hit came after the crate was collected, so the target has not moved from 0.
        Assert.Equal(0, extension.fillable.fillModule.TargetAmount);
        // The road is straight along Z, so the slide shows as 2 to the side in X and 2 forward in
        // Z.
        Near.Equal(start.X - 2, extension.Transform.Position.X, 0.1f);
        Near.Equal(start.Z + 2, extension.Transform.Position.Z, 0.2f);
    }
}
