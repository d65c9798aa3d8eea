/*
 * Builds units for the war tests out of real characters and a move module that only keeps notes.
 * WarUnit creates the object and its capsule, then calls NavigationCharacter for the movement
 * part. The recording module accepts each request and reports that it is navigating until it is
 * stopped or a test clears the flag, so the test decides when a journey ends.
 */
using Vantor.War;

namespace Vantor.Kits.Tests.War;

/// <summary>Small stand-ins for the parts of a war unit that a test does not look at.</summary>
internal static class TestUnits
{
    /// <summary>
    /// Returns the very module the character drives, so a test can read the requests and end a
    /// move.
    /// </summary>
    public static (BaseNavigationCharacter Character, RecordingMoveModule Move) NavigationCharacter(SceneObject on)
    {
        var move = on.Add<RecordingMoveModule>();
        var character = on.Add(new BaseNavigationCharacter { moveModule = move });
        return (character, move);
    }

    /// <summary>A war character with a capsule, a recording move module and, given a death clip, an animator.</summary>
    public static Character WarUnit(Transform parent, int team, float deathClip = 0, Vector3 at = default)
    {
        var unit = Scene.Spawn($"Unit of team {team}", parent);
        unit.Transform.Position = at;
        unit.Add(new CapsuleVolume { Radius = 0.4f, Height = 1.8f });
        var (navigation, _) = NavigationCharacter(unit);
        var character = new Character { navigationModule = navigation };
        // With a length of 0 the unit gets no animator and its death animation keeps its default,
        // for tests in which dying needs no clip.
        if (deathClip > 0)
        {
            var graph = new StateGraph("Unit", new MotionClip("Idle", 1), new MotionClip("Death", deathClip));
            navigation.animationModule.animator = unit.Add(new Animator { Graph = graph });
            character.deathAnimation = StateHash.Of("Death");
        }
        // The navigation module and the death animation are set before the character joins the
        // object, so they are there for whatever runs on adding. The team follows afterwards.
        unit.Add(character);
        character.Team = team;
        return character;
    }

    /// <summary>Remembers what it was asked to do and stands still.</summary>
    public sealed class RecordingMoveModule : AMoveModule
    {
        [Transient]
        public List<(Vector3 Target, float StoppingDistance)> Requests { get; } = [];

        [Transient]
        public int Stops { get; private set; }

        public override float Radius { get; set; }

        public override Vector3 CurrentVelocity => Vector3.Zero;

        /// <summary>
        /// Reads the flag a test can set, because the unit never moves and could not arrive by
        /// itself.
        /// </summary>
        [Transient]
        public override bool IsNavigating => Navigating;

        [Transient]
        public bool Navigating { get; set; }

        public override bool NavigationEnabled { get; set; }

        public override float Speed { get; set; }

        public override float TurnSpeed { get; set; }

        /// <summary>
        /// Accepts the request even while NavigationEnabled is false, so a refusal cannot be tested
        /// with this module.
        /// </summary>
        public override bool Navigate(Vector3 target, float stoppingDistance)
        {
            Requests.Add((target, stoppingDistance));
            Navigating = true;
            return true;
        }

        /// <summary>
        /// Counts each call, including those made while nothing was being navigated.
        /// </summary>
        public override void StopNavigating()
        {
            Stops++;
            Navigating = false;
        }

        public override void HandleTurnInput(float inputX) { }
    }
}
