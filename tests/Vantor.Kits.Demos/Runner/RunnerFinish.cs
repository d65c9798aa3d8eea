using Vantor.Art;
using Vantor.ShooterRunner;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The end of the demo road: rows of blocks with coins behind them, a flag and a trophy.</summary>
public static class RunnerFinish
{
    /// <summary>
    /// The level's score once the runner has taken one coin from each row in turn: 10, then 30, then 60. The rows' scores
    /// below are 10, 20 and 30 a coin.
    /// </summary>
    public static float[] RowScores() => [10, 30, 60];

    /// <summary>
    /// Three rows to shoot through, and a wall that no volley breaks, which ends every run: each row five blocks from
    /// curb to curb, where three with gaps between left a lane by the curb that a runner kept to and finished through,
    /// nothing broken and nothing won.
    /// </summary>
    public static EndSequenceData Sequence() =>
        new()
        {
            Name = "Runner finish",
            sequenceTemplate = Block(),
            collectableTemplate = Coin(),
            highScoreFlag = Flag(),
            winTemplate = Trophy(),
            winTemplateForwardDistance = 3,
            startOffset = new Vector3(0, 0, 2),
            lines =
            [
                new()
                {
                    count = 5,
                    amount = 4,
                    score = 10,
                    spaceBetweenCollectables = 1.2f,
                    forwardDistance = 3,
                },
                new()
                {
                    count = 5,
                    amount = 8,
                    score = 20,
                    spaceBetweenCollectables = 1.2f,
                    forwardDistance = 4,
                },
                new()
                {
                    count = 5,
                    amount = 14,
                    score = 30,
                    spaceBetweenCollectables = 1.2f,
                    forwardDistance = 4,
                },
                new()
                {
                    count = 5,
                    amount = 500,
                    score = 0,
                    spaceBetweenCollectables = 1.2f,
                    forwardDistance = 4,
                },
            ],
        };

    /// <summary>A block that pops when shot and vanishes, leaving its coin, when it breaks.</summary>
    private static RunnerEndSequenceCollectable Block()
    {
        var block = new SceneObject("Block");
        new Model()
            // Teal, so that the runner's violet cape stands out against the wall it stops at.
            .Add(new Model().Box(1.15f, 1.3f, 1, Palette.Teal, round: 0.12f).At(0, 0.65f, 0))
            .Add(new Model().Box(0.9f, 0.18f, 1.05f, Palette.Teal.Lighter(0.45f), round: 0.05f).At(0, 1.1f, 0))
            .Add(new Model().Shadow(0.8f))
            .ToObject("Look", block);
        var animator = block.Add(
            new Animator
            {
                // A hit swells the block once and settles it back to idle, ready for the next shot.
                Graph = new StateGraph(
                    "Block",
                    new MotionClip("Idle", 1),
                    new MotionClip("Broken", 0.2f).Scale("Look", (0, 1), (0.2f, 0.01f)).Hide("Look", "Health")
                ).State(
                    new MotionClip("Hit", 0.16f).Scale("Look", (0, 1), (0.06f, 1.08f), (0.16f, 1)),
                    then: "Idle",
                    fade: 0
                ),
            }
        );
        var label = new SceneObject("Health", block).Add(
            new WorldText
            {
                // Small enough that the wall's "500"s stand apart on blocks five to the road's breadth.
                FontSize = 0.45f,
                Color = Palette.White,
                Outline = new TextOutline(Palette.Ink),
                Weight = TextWeight.Heavy,
            }
        );
        label.Transform.LocalPosition = new Vector3(0, 0.6f, 0.56f);
        label.Transform.LocalRotation = Quaternion.AngleAxis(180, Vector3.UnitY);
        // Half a block deeper on the runner's side than the look, so that a runner stopped by it stands clear of the
        // block's face, its number in sight, rather than pressed into it.
        var trigger = block.Add<BoxVolume>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new(1.15f, 1.3f, 1.5f), new(0, 0.65f, 0.25f), true)
        );
        return block.Add(
            new RunnerEndSequenceCollectable
            {
                collider = trigger,
                text = new RunnerEndSequenceCollectable.CollectableText { amountText = label },
                animation = new RunnerEndSequenceCollectable.CollectableAnimation
                {
                    animator = animator,
                    idle = StateHash.Of("Idle"),
                    bulletHit = StateHash.Of("Hit"),
                    onDestory = StateHash.Of("Broken"),
                },
            }
        );
    }

    private static SceneObject Coin()
    {
        var coin = new Model()
            .Add(new Model().Cylinder(0.4f, 0.12f, Palette.Gold).Turn(90, 0, 0).At(0, 0.6f, 0))
            .Add(new Model().Cylinder(0.26f, 0.14f, Palette.Sun).Turn(90, 0, 0).At(0, 0.6f, 0))
            .ToObject("Coin");
        coin.Add<SphereVolume>(sphere =>
            (sphere.Radius, sphere.Center, sphere.IsTrigger) = (0.5f, new(0, 0.6f, 0), true)
        );
        return coin;
    }

    /// <summary>
    /// The best run's flag, tall and broad enough to be found over the row it reached and facing the runner, standing
    /// just behind that row so that the row hides its pole and its pennant flies over the row's first block: a thin pole
    /// before the first block, its pennant edge on, was lost among the blocks over the first number.
    /// </summary>
    private static HighScoreFlag Flag()
    {
        var foot = new Vector3(-3.1f, 0, 1.2f);
        var flag = new Model()
            .Add(new Model().Cylinder(0.1f, 3.4f, Palette.Parchment).At(foot))
            .Add(new Model().Ball(0.17f, Palette.Gold).At(foot + new Vector3(0, 3.45f, 0)))
            .Add(
                new Model()
                    .Plate([new(0, 0), new(1.5f, -0.5f), new(0, -1)], 0.08f, Palette.Danger)
                    .At(foot + new Vector3(0, 3.3f, 0))
            )
            .Add(new Model().Shadow(0.45f).At(foot))
            .ToObject("Best");
        // Laid out by the rows before the saved one, from where the rows start: it stands just past the last row broken.
        flag.Transform.LocalPosition = new Vector3(0, 0, 2.7f);
        return flag.Add<HighScoreFlag>();
    }

    private static SceneObject Trophy() =>
        new Model()
            .Add(new Model().Cylinder(0.9f, 0.4f, Palette.Violet).At(0, 0, 0))
            .Add(new Model().Cylinder(0.22f, 0.7f, Palette.Gold).At(0, 0.4f, 0))
            .Add(new Model().Dome(0.6f, Palette.Gold).Turn(180, 0, 0).At(0, 1.7f, 0))
            .Add(new Model().Shadow(1))
            .ToObject("Trophy");
}
