/*
 * Plays the whole squad demo from pointer input to fighting and coins. The constructor creates the
 * demo, adds camera and context, starts the level, adds the HUD and waits for the navigation mesh,
 * without which the knights couldn't find their way. One test posts pointer events, steps frames
 * and measures the squad against its spread; the other leaves the stick alone and watches the
 * knights fight. Squad and Knights are looked up afresh at each use.
 */
using Vantor.Art;
using Vantor.Game;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.NavigationMesh;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.Prototypes;

/// <summary>The squad's meadow, led by pulling its stick with a finger as a player would.</summary>
public sealed class SquadDemoTests : EngineTest
{
    /// <summary>Low on the screen, where a thumb lands.</summary>
    private static readonly Vector2 Thumb = new(225, 200);

    private readonly SquadDemo _demo;
    private readonly LevelPlayer _player;

    public SquadDemoTests()
    {
        _demo = SquadDemo.Create();
        MobsDemo.AddCamera();
        MobsDemo.StartContext();
        Step();
        _player = _demo.Level.PlayLevel();
        SquadDemo.AddHud(_player);
        RunUntil(() => NavMeshComponent.TryGet(_player, out var mesh) && mesh.Initialized);
    }

    private PlayerInterface Squad => SquadDemo.SquadOf(_player, _demo).PlayerInterface!;

    private List<GameCharacter> Knights => SquadDemo.KnightsOf(_player);

    [Fact]
    public void FourKnightsGatherAndFollowTheStickWithinTheirSpread()
    {
        var spread = PlayerInterface.Spread(ActionMobsGameComponent.CharacterDistance, SquadDemo.SquadSize);
        Assert.Equal(5.28f, spread, 0.01f);
        Run(3);
        AssertGathered(spread);
        var start = Squad.CharactersCenter;

        Input.Post(InputEvent.PointerDown(Thumb));
        Step();
        // Pulls by the stick's full radius to the right. The press was given a step of its own
        // first, so the stick is already held when the moves arrive.
        PullTo(Thumb + new Vector2(SquadDemo.StickRadius, 0));
        var marker = _player.Transform.FindInChildren<InputVisualizer>()!;
        Assert.True(marker.visual.Enabled);
        for (var frame = 0; frame < 90; frame++)
        {
            Step();
            // On the move the knights may trail by half a unit more than the spread that bounds
            // them at rest.
            AssertGathered(spread + 0.5f);
        }
        // The camera looks along +z, so a pull to the right leads the squad to +x.
        var moved = Squad.CharactersCenter - start;
        Assert.True(moved.X > 1.5f && moved.X > 3 * MathF.Abs(moved.Z), $"moved {moved}");

        Input.Post(InputEvent.PointerUp(Thumb + new Vector2(SquadDemo.StickRadius, 0)));
        Step();
        Assert.False(marker.visual.Enabled);
    }

    [Fact]
    public void LeftStandingTheKnightsCutDownTheSlimesUprightAndPickUpTheirCoins()
    {
        var spawner = MobsDemo.SpawnerOf(_player, _demo.Meadow);
        RunUntil(() => spawner.CurrentCharacters.Count == MobsDemo.SlimeCount);
        // Seen side on, a knight whose head tips far from upright as he swings reads as falling over.
        var tipped = 0f;
        RunUntil(
            () =>
            {
                // The condition doubles as a probe: whenever it is evaluated, it keeps the largest
                // head tilt seen so far, so a brief lean during a swing isn't lost.
                foreach (var knight in Knights)
                    tipped = Math.Max(tipped, Tilt(knight.Transform.FindDeep(Rig.Head)!));
                return SquadDemo.Coins(_player) >= MobsDemo.CoinsPerSlime;
            },
            40
        );
        // The lower bound proves that the swing was sampled and does tip the head; the upper one
        // keeps it near upright. At 14 degrees the head's up vector still has a height of about
        // 0.97.
        Assert.InRange(tipped, 10, 14);
        var rich = Knights.First(knight => knight.MainWallet!.GetAmount(MobsDemo.Coins) > 0);
        var shown = rich.Transform.FindInChildren<WalletManagerCanvas.Notifier>()!;
        Assert.Same(rich.walletManager, shown.unitData);
    }

    /// <summary>Degrees between a joint's up and the world's.</summary>
    private static float Tilt(Transform joint) =>
        MathF.Acos(Math.Clamp((joint.Rotation * Vector3.Up).Y, -1, 1)) * 180 / MathF.PI;

    private void PullTo(Vector2 point)
    {
        // Moves in sixths of the way, one per frame, like a dragged finger. Counting from 1 to 6
        // skips the point already pressed and ends exactly on the target.
        for (var frame = 1; frame <= 6; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(Thumb, point, frame / 6f)));
            Step();
        }
    }

    private void AssertGathered(float within)
    {
        var center = Squad.CharactersCenter;
        Assert.All(
            Knights,
            knight =>
            {
                var offset = knight.Transform.Position - center;
                // Height is left out, so the distance is measured on the ground plane.
                Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 0, within);
            }
        );
    }
}
