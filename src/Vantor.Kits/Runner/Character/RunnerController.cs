using System.Diagnostics.CodeAnalysis;
using Vantor.Platformer.Character;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>
/// Drives a runner along a built road: the move input's y runs along the road, its x moves to a clamped side offset,
/// and a character controller takes the runner there under a chosen gravity. Modifiers may bend each frame's motion.
/// </summary>
public sealed partial class RunnerController : Component, RoadCameraComponent.IRunner, IRoadElement
{
    public const string c_tag = "RunnerController";

    /// <summary>What the game writes each frame: <c>MoveInput</c> x sideways, y forward.</summary>
    [Transient]
    public CharacterInput input = new();

    public AnimationModule animationModule = new();
    public MoveModule moveModule = new();
    public GroundModule groundModule = new();
    public MoveData moveData = new();

    private ModifierManager _modifierManager = new();

    private LevelPlayer? _player;

    private RoadTracker _roadTracker;

    private RoutineManager.Routine _updateRoutine;

    private bool _trackerSet;
    private bool _toldOfNoController;
    private bool _toldOfFall;
    private bool _toldOfRoadEnd;

    /// <summary>How far under its road a runner has to fall before it is told that the road has no floor.</summary>
    public const float FallenBelowRoad = 10;

    /// <summary>Metres a second: a faster runner would pass whole road pieces, and their gates, within one frame.</summary>
    public const float MostSpeed = 1000;

    public LevelPlayer? Player => _player;

    public float Height => moveModule.Height;

    public bool OnGround => groundModule.OnGround;

    public static float Time => Clock.Time;

    public static float DeltaTime => Clock.Delta;

    public Vector3 GroundNormal => groundModule.GroundNormal;

    public Vector3 RoadDirectionDerivative => _roadTracker.CurrentDerivative;

    public Vector3 RoadDirectionSecondDerivative => _roadTracker.CurrentSecondDerivative;

    public int RoadPieceIndex => _roadTracker.CurrentItemIndex;

    public float RoadPiecePercentage => _roadTracker.CurrentPercentage;

    public RoadGeneratorComponent.Data? Road => _roadTracker.roadGenerator;

    public Vector3 Velocity => moveModule.Velocity;

    public Pose AnchorPose => moveModule.AnchorePose;

    public float SideOffset => moveModule.SideOffset;

    public float UpOffset => moveModule.UpOffset;

    public bool IsRunning => Enabled && _roadTracker.IsValid;

    /// <summary>The number of modifiers acting on the runner.</summary>
    public int ModifierCount => _modifierManager.Count;

    /// <summary>The runner on a collider's object, which carries the runner's tag.</summary>
    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out RunnerController? runner)
    {
        runner = null;
        return collider.SceneObject.Tag == c_tag && collider.TryGet(out runner);
    }

    public void SetTracker(LevelPlayer player, RoadTracker tracker, Pose localOffset)
    {
        _player = player;
        _roadTracker = tracker;
        moveModule.Place(localOffset.Position.X, tracker.roadGenerator!.rotation * Vector3.UnitY);
        _trackerSet = true;
        if (IsActiveAndEnabled)
            RestartRoutine();
    }

    /// <summary>Stands the runner's tracker on a spot of its road.</summary>
    public void SetRoadParameters(int pieceIndex, float percentage) =>
        _roadTracker.Update(
            _roadTracker.roadGenerator
                ?? throw new InvalidOperationException(
                    $"{SceneObject.Path}: the RunnerController is on no road yet, so it has no piece to stand on; set "
                        + "its road first."
                ),
            pieceIndex,
            percentage
        );

    public bool AddModifier(IModifier modifier) => _modifierManager.AddModifier(modifier, Time);

    /// <summary>The ground counts as absent for <paramref name="time"/> seconds from now.</summary>
    public void DisableGround(float time) => groundModule.DisableGround(time);

    protected override void OnCreate()
    {
        SceneObject.Tag = c_tag;
        animationModule.Link(this);
    }

    protected override void OnActivate()
    {
        if (_trackerSet)
            RestartRoutine();
    }

    protected override void OnDeactivate() => _updateRoutine.Stop();

    /// <summary>One routine at a time: a second placement replaces the first rather than running beside it.</summary>
    private void RestartRoutine()
    {
        _updateRoutine.Stop();
        if (moveModule.controller is null)
        {
            // Said once for the runner, however often it is placed or switched on again.
            if (!_toldOfNoController)
                Log.Error(
                    $"{SceneObject.Path}: the RunnerController has no moveModule.controller, the CharacterController3D "
                        + "that moves it, so it stands still."
                );
            _toldOfNoController = true;
            return;
        }
        _updateRoutine = _player!.RoutineManager.DoRoutine((_, _) => FrameStep());
    }

    private void FrameStep()
    {
        if (!this.IsAlive())
        {
            _updateRoutine.Stop();
            return;
        }
        var dt = DeltaTime;
        moveModule.moveData = moveData;
        // The designer's speed runs forward, and no faster than a road can be followed; a modifier may still turn it.
        moveModule.moveData.speed = Tuning.ReadWithin(
            this,
            "moveData.speed",
            moveData.speed,
            new MoveData().speed,
            0,
            MostSpeed
        );
        var pose = new Pose(Transform.Position, Transform.Rotation);
        var modifiers = _modifierManager.Modifiers;
        for (var i = 0; i < modifiers.Count; )
        {
            var reference = modifiers[i];
            if (reference.modifier.Modify(Time - reference.startTime, ref moveModule.moveData, ref pose, this))
                i++;
            else
                modifiers.RemoveAt(i);
        }
        if (MathF.Abs(Quaternion.Dot(pose.Rotation, Transform.Rotation)) <= 0.999999f)
            Transform.Rotation = pose.Rotation;
        CheckMoveData(ref moveModule.moveData);
        moveModule.Update(ref _roadTracker, input.MoveInput, dt, pose.Position, Transform, groundModule);
        ReportAFall();
        ReportTheRoadsEnd();
        groundModule.Check(Transform);
        input.Consumed();
        animationModule.Update(input.MoveInput);
    }

    // The frame's motion values, read live: one of no number would stop the runner where it stands, unnoticed.
    private void CheckMoveData(ref MoveData data)
    {
        var defaults = new MoveData();
        data.speed = Tuning.Read(this, "moveData.speed", data.speed, defaults.speed);
        data.sideSpeed = Tuning.Read(this, "moveData.sideSpeed", data.sideSpeed, defaults.sideSpeed);
        data.maxSideLimit = Tuning.Read(this, "moveData.maxSideLimit", data.maxSideLimit, defaults.maxSideLimit, 0);
        data.gravityScale = Tuning.Read(this, "moveData.gravityScale", data.gravityScale, defaults.gravityScale);
        data.rotationLerpAmount = Tuning.Read(
            this,
            "moveData.rotationLerpAmount",
            data.rotationLerpAmount,
            defaults.rotationLerpAmount,
            0
        );
    }

    // A level that nothing ends once its runner has run out of road played on for ever, unsaid: the end rows all
    // broken, or none laid.
    private void ReportTheRoadsEnd()
    {
        if (_toldOfRoadEnd || !moveModule.AtRoadEnd || _player is not BaseLevelPlayer { IsFinished: false } level)
            return;
        _toldOfRoadEnd = true;
        Log.Warning(
            $"Level '{level.LevelName}': the runner {SceneObject.Path} has reached the end of its road, and nothing has "
                + "ended the level, so it stands there: end the road with a row of the end sequence that it cannot "
                + "break, or wire what it passes last to a LevelManagerComponent."
        );
    }

    // A road's pieces are only seen: a runner stands on their colliders, and without them falls for ever, unnoticed.
    private void ReportAFall()
    {
        if (_toldOfFall || !_roadTracker.IsValid)
            return;
        var road = _roadTracker.Current;
        if (Vector3.Dot(Transform.Position - road.Position, road.Rotation * Vector3.Up) > -FallenBelowRoad)
            return;
        _toldOfFall = true;
        Log.Warning(
            $"{SceneObject.Path}: the runner fell {FallenBelowRoad} m below its road, which has nothing to stand on "
                + $"there (piece {_roadTracker.CurrentItemIndex}): give each road piece a collider under its surface."
        );
    }
}
