/*
 * Puts a copy of the gate template on the road and prepares it in two steps. Start places the copy
 * and hands its road element the tracker, then queues Arm on the player's RoutineManager. Arm
 * switches the copy on, looks for the AGate in it and passes it the designer's values, so Gate is
 * null until that has run.
 */
using System.Runtime.CompilerServices;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Gate;

/// <summary>Places a gate on a spot of the road and arms it with its type and amount at the next routine update.</summary>
public sealed class GateComponent : ComponentDefinition<GateComponent.Data>
{
    [Serializable]
    public sealed class Data : RoadPlacedData
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        [Required]
        public Transform? gateRes;
        public GateData gateData = new();

        [Transient]
        private AGate? _gate;

        public override Transform? TemplateReference => gateRes;

        public AGate? Gate => _gate;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (gateRes is null)
                throw new InvalidDataException("A gate needs a template.");
            var placed = Place(gateRes, initData, TempTracker.Value);
            placed.Element?.SetTracker(Player, placed.Tracker, placed.Final);
            Player.RoutineManager.DoAction((_, _) => Arm());
        }

        private void Arm()
        {
            // The copy can be gone by the time the queued action runs; then nothing is armed.
            if (Instance is not { } copy || !copy.IsAlive())
                return;
            copy.SceneObject.SetActive(true);
            _gate = copy.FindInChildren<AGate>();
            // AGate.Init keeps this same gateData object, so a later change of gateType shows
            // through AGate.GateType, while the amounts are copied into its calculator.
            _gate?.Init(gateData, Player);
            if (_gate is null)
                Log.Warning(
                    $"Level '{Player.LevelName}': the gate {copy.SceneObject.Name} has no AGate (a PowerGate or a RevealGate) "
                        + "on it or below, so passing it changes nothing."
                );
            else if (gateData.gateType is null)
                Log.Warning(
                    $"Level '{Player.LevelName}': the gate {copy.SceneObject.Name} has no gateData.gateType, so "
                        + "passing it changes nothing."
                );
        }

        /// <summary>A gate's designer values.</summary>
        [Serializable]
        public sealed class GateData
        {
            public float startAmount;
            public float revealGateHealth;
            /// <summary>
            /// Scales each point of bullet damage: from a startAmount of -10, a factor of 2 and a
            /// hit of 3 give -4.
            /// </summary>
            public float amountMultiplier = 1;
            public float amountTextRepresentationMultiplier = 1;
            public GateType? gateType;
        }
    }
}
