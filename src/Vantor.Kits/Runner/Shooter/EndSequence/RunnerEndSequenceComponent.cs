using System.Runtime.CompilerServices;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

/// <summary>
/// Builds the end sequence on a spot of the road: rows of blocks, a win object after them, and a flag at the row where
/// the last run ended. The first runner that runs into a whole block wins the level there.
/// </summary>
public sealed class RunnerEndSequenceComponent : ComponentDefinition<RunnerEndSequenceComponent.Data>
{
    [Serializable]
    public sealed class Data : RoadPlacedData
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        public EndSequenceData? sequenceData;

        [Required]
        public Transform? endRes;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private InitArgs _initArgs;

        public override Transform? TemplateReference => endRes;

        public EndSequenceData? SequenceData => sequenceData;

        /// <summary>The root of the rows.</summary>
        public Transform? Root => Instance?.Transform;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (endRes is null)
                throw new InvalidDataException("An end sequence needs a root template.");
            _initArgs = initData;
            _player = initData.player as BaseLevelPlayer;
            NameFaults(initData.player.LevelName);
            var placed = Place(endRes, initData, TempTracker.Value);
            placed.Element?.SetTracker(initData.player, placed.Tracker, placed.Final);
            Show(placed.Copy.Transform);
            SetHighScoreFlag();
            placed.Copy.SceneObject.SetActive(true);
            initData.player.RoutineManager.DoAction(
                (_, _) =>
                    GameplayDebugMenu
                        .Data.GetForPlayer(initData.player)
                        .AddDisplayData(() =>
                            $"high score index= {HighScoreFlag.Data.Get(initData.player).HighScoreIndex}"
                        )
            );
        }

        // Without a row no block is there to end the level on, as without data.
        private void NameFaults(string? level)
        {
            if (sequenceData is null)
            {
                Log.Warning(
                    $"Level '{level}': the RunnerEndSequenceComponent has no sequenceData, so it lays out no rows and "
                        + "no block of it ends the level."
                );
                return;
            }
            var lines = sequenceData.lines ?? [];
            if (lines.Length == 0)
            {
                Log.Warning(
                    $"Level '{level}': the RunnerEndSequenceComponent's sequenceData '{sequenceData.Name}' has no lines, "
                        + "so it lays out no rows and no block of it ends the level."
                );
                return;
            }
            for (var row = 0; row < lines.Length; row++)
            {
                if (RowFault(lines[row]) is not { } fault)
                    continue;
                Log.Warning(
                    $"Level '{level}': row {row} of the RunnerEndSequenceComponent's sequenceData "
                        + $"'{sequenceData.Name}' {fault}; it is laid out empty."
                );
                return;
            }
        }

        // A row no play can mean: its blocks would take a score or a place of no number, a distance of none would
        // leave every row after it nowhere, and a row of more blocks than a road can show would stall the level's
        // start while it is laid out (200,000 took 23 s).
        private static string? RowFault(EndSequenceData.LineData? line) =>
            line is null ? "is missing"
            : line.count < 0 ? $"has count {line.count}, and a row holds 0 blocks or more"
            : line.count > EndSequenceData.MaxBlocksInRow
                ? $"has count {line.count}, and a row holds at most {EndSequenceData.MaxBlocksInRow} blocks"
            : !float.IsFinite(line.score) ? $"has score {line.score}, which is no number a block pays"
            : !(line.amount >= 0) || !float.IsFinite(line.amount)
                ? $"has amount {line.amount}, where a block takes a finite health of 0 or more"
            : !float.IsFinite(line.spaceBetweenCollectables)
                ? $"has spaceBetweenCollectables {line.spaceBetweenCollectables}, which is no distance"
            : !float.IsFinite(line.forwardDistance)
                ? $"has forwardDistance {line.forwardDistance}, which is no distance"
            : null;

        /// <summary>Lays the rows out under the root; nothing without data or without both templates.</summary>
        public void Show(Transform instance)
        {
            if (sequenceData is not { } data || (data.sequenceTemplate is null && data.collectableTemplate is null))
                return;
            foreach (var child in instance.Children.ToArray())
                child.SceneObject.Destroy();
            var z = data.startOffset.Z;
            var lines = data.lines ?? [];
            for (var row = 0; row < lines.Length; row++)
            {
                if (lines[row] is not { } line)
                    continue;
                // A row named as the level started is laid out empty, a distance of no number keeping its place.
                var faulty = RowFault(line) is not null;
                if (float.IsFinite(line.forwardDistance))
                    z += line.forwardDistance;
                if (data.sequenceTemplate is null || faulty)
                    continue;
                for (var k = 0; k < line.count; k++)
                {
                    var x =
                        data.startOffset.X
                        - line.spaceBetweenCollectables * (line.count - 1) / 2
                        + k * line.spaceBetweenCollectables;
                    var block = data.sequenceTemplate.Instantiate(instance);
                    block.Transform.LocalPosition = new Vector3(x, data.startOffset.Y, z);
                    block.Transform.LocalRotation = Quaternion.AngleAxis(180, Vector3.UnitY);
                    block.Init(line.amount, line.score, data.collectableTemplate, row);
                    block.runnerCharacterHitReceived -= OnFinishGame;
                    block.runnerCharacterHitReceived += OnFinishGame;
                }
            }
            if (data.winTemplate is not null)
            {
                var win = data.winTemplate.Instantiate(instance);
                win.Transform.LocalPosition = new Vector3(
                    data.startOffset.X,
                    data.startOffset.Y,
                    z + data.winTemplateForwardDistance
                );
            }
        }

        /// <summary>A flag at the saved row, past the rows before it; none for row 0.</summary>
        public void SetHighScoreFlag()
        {
            if (Root is not { } root || sequenceData?.highScoreFlag is not { } template)
                return;
            var index = HighScoreFlag.Data.Get(_initArgs.player).HighScoreIndex;
            if (index == 0)
                return;
            var flag = template.Instantiate(root);
            flag.Start(_initArgs);
            var distance = (sequenceData.lines ?? [])
                .Take(index)
                .Sum(line => line?.forwardDistance is { } forward && float.IsFinite(forward) ? forward : 0);
            flag.Transform.LocalPosition += new Vector3(0, 0, distance);
        }

        private void OnFinishGame(CollectibleHitStatistics hit)
        {
            if (_player is null)
                return;
            HighScoreFlag.Data.Get(_player).SaveHighScore(hit.lineIndex);
            _player.FinishGame(true, 0.5f);
        }
    }
}
