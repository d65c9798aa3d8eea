namespace Vantor.Platformer;

/// <summary>
/// The platformer's follow camera: a rig that keeps a target in side view, standing in front of the plane, with a
/// child camera that carries shakes. Camera areas push their settings with priorities; the highest one rules, and its
/// modifiers and the rig's own (shakes) edit the goal every frame. It runs on unscaled time.
/// </summary>
public sealed partial class Side2DCamera : ACameraController
{
    /// <summary>Given to the camera at creation.</summary>
    public TransparencyOrder transparencySortMode = TransparencyOrder.AlongView;

    /// <summary>0 matches the screen's width, 1 its height.</summary>
    public float matchWidthHeight = 1;

    private Transform _tr = null!;

    private CameraTarget _target;

    private Vector3 _lastTargetPosition;

    private FrameCalculator _frameCalculator;

    private Vector3 _strictPosition;

    private CameraTrigger _trigger;

    private readonly PriorityList<Side2DCameraData> _datalist = new();

    private bool _seperatedFromGround;

    private Vector3 _prevCameraPos;

    private readonly ModifierList _modifiers = new();

    private Camera? _lens;

    private bool _lensReported;

    // The data whose empty modifier has been named, so that it is named once and not at every frame.
    private Side2DCameraData? _reportedEmptyModifier;

    public Transform? Target
    {
        get => _target.Transform;
        set => _target.Transform = value;
    }

    public Character.Character2D? TargetCharacter
    {
        get => _target.Character;
        set => _target.Character = value;
    }

    /// <summary>Reading refreshes the target's position; setting fixes a point, forgetting transform and character.</summary>
    public Vector3 TargetPosition
    {
        get => _target.Position;
        set =>
            _target.SetPosition(
                value.AllFinite
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(TargetPosition),
                        value,
                        "A target takes a finite point."
                    )
            );
    }

    public Vector2 TargetSize
    {
        get => _target.size;
        set =>
            _target.size =
                value is { X: >= 0, Y: >= 0 } && value.AllFinite
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(TargetSize),
                        value,
                        "A target's size takes finite lengths of zero or more."
                    );
    }

    /// <summary>
    /// The selected settings; setting replaces every pushed one with this alone. It takes settings: a rig is stopped by
    /// disabling it, and pushed settings are taken back with <see cref="RemoveData"/>.
    /// </summary>
    public Side2DCameraData? Data
    {
        get => _datalist.Selected;
        set
        {
            if (value is null)
                throw new ArgumentNullException(
                    nameof(Data),
                    $"{SceneObject?.Path ?? "A rig"}: a Side2DCamera's Data takes settings; to stop the rig, disable "
                        + "it, and take pushed settings back with RemoveData."
                );
            _datalist.Clear();
            _datalist.Add(value, -1);
            UpdateEnabled();
        }
    }

    public ModifierList Modifiers => _modifiers;

    public Bounds CurrentFrame => GetCurrentFrame(0);

    public Bounds CurrentAbsoluteFrame => GetCurrentAbsoluteFrame(0);

    public bool HasTrigger => _trigger.Exists;

    public void AddData(Side2DCameraData data, int priority)
    {
        ArgumentNullException.ThrowIfNull(data);
        _datalist.Add(data, priority);
        UpdateEnabled();
    }

    public void RemoveData(Side2DCameraData data)
    {
        _datalist.Remove(data);
        UpdateEnabled();
    }

    /// <summary>Makes the small body that follows the target exist on that layer, so that camera areas notice it.</summary>
    public void EnsureTrigger(int layer) => _trigger.EnsureExistence(layer, this);

    public Bounds GetCurrentFrame(float z) => _frameCalculator.CalculateFrame(Lens, _tr.Position, z);

    public Bounds GetCurrentAbsoluteFrame(float z) => _frameCalculator.CalculateFrame(Lens, Lens.Transform.Position, z);

    /// <summary>Puts the rig where it would settle for the target, with no approach.</summary>
    public void GoTargetImmediate()
    {
        var data =
            Data
            ?? throw new InvalidOperationException(
                $"{SceneObject.Path}: the Side2DCamera has no data to go by; set its Data or AddData first."
            );
        _target.UpdatePosition();
        _lastTargetPosition = _target.LastPosition;
        var goal = GetTargetCameraPos(data, _lastTargetPosition, _target.size, 0, true, out _);
        _prevCameraPos = goal;
        _tr.Position = Abstract2Real(goal);
    }

    protected override void OnCreate()
    {
        _tr = Transform;
        _strictPosition = _tr.Position;
        FindLens();
        // Two rigs on one object move one transform, each toward its own goal: the camera leaves both targets.
        if (SceneObject.GetAll<Side2DCamera>().Count > 1)
        {
            _second = true;
            Log.Error(
                $"{SceneObject.Path}: a second Side2DCamera was added to an object that has one; two rigs would move "
                    + "one transform, so the second takes no part. Put each rig on an object of its own."
            );
        }
    }

    // A rig added to an object that had one, which moves nothing.
    private bool _second;

    // The camera may be set, or its child added, after the rig itself; one missing by the first frame is named once,
    // and the rig takes it up whenever it comes.
    protected override void OnBegin()
    {
        if (FindLens() is not null || _lensReported)
            return;
        _lensReported = true;
        Log.Error($"{CameraMissing} Until one is there, the rig stays where it is.");
    }

    protected override void Tick()
    {
        if (_second)
            return;
        if (Data is not { } data)
        {
            Enabled = false;
            return;
        }
        if (FindLens() is null)
            return;
        // The rig frames at its zOffset and reads no most of it, but a most of no distance is a designer's slip all
        // the same, named once.
        Tuning.Read(this, "data's maxZOffset", data.maxZOffset, Defaults.maxZOffset, least: 0);
        var targetPosition = _target.Position;
        var onGround = _target.OnGround;
        var args = new ISide2DCameraModifier.UpdateArgs();
        var update = new ISide2DCameraModifier.UpdateData
        {
            newPos = GetTargetCameraPos(
                data,
                targetPosition,
                _target.size,
                data.maxHorizonralOffsetRate,
                onGround,
                out args.extends
            ),
            followForce = Tuning.Read(this, "data's followForce", data.followForce, DefaultFollowForce, least: 0),
        };
        args.cameraPos = Real2Abstract(_tr.Position);
        args.target = new Rect(targetPosition.X, targetPosition.Y, _target.size.X, _target.size.Y);

        if (data.modifiers is { } dataModifiers)
        {
            for (var i = 0; i < dataModifiers.Count; i++)
            {
                if (dataModifiers[i] is { } modifier)
                    modifier.UpdatePosition(ref args, ref update);
                else if (_reportedEmptyModifier != data)
                {
                    _reportedEmptyModifier = data;
                    Log.Error(
                        $"{SceneObject.Path}: modifier {i} of the Side2DCamera's data is empty; the rig goes on "
                            + "without it."
                    );
                }
            }
        }
        foreach (var modifier in _modifiers.GetValues())
            modifier.UpdatePosition(ref args, ref update);

        _lens!.Transform.LocalPosition = update.effectOffset;
        _lens.Transform.LocalEulerAngles = update.effectEulerRotation;
        var dt = DeltaTime;
        var goal =
            dt == 0
                ? args.cameraPos
                : CameraApproach(update.newPos, args.cameraPos, update.followForce, _prevCameraPos, dt);
        _prevCameraPos = args.cameraPos;
        _tr.Position = Abstract2Real(goal);
    }

    protected override void PhysicsTick()
    {
        _target.UpdatePosition();
        _trigger.TrySetPosition(_target.LastPosition);
    }

    protected override void OnTeardown() => _trigger.EnsureDestruction();

    private void UpdateEnabled() => Enabled = _datalist.Selected is not null;

    private string CameraMissing =>
        $"{SceneObject.Path}: The camera field has to be set to a Camera behaviour that is child of this object. "
        + "Put a Camera on a child of the rig, as the main camera moved under it is (the first one found carries the "
        + "shakes); the rig takes it whenever it is added.";

    /// <summary>The camera the rig moves, which must be refused at the call when there is none.</summary>
    private Camera Lens => FindLens() ?? throw new InvalidOperationException(CameraMissing);

    /// <summary>The camera field, else the first camera below the rig; one on the rig itself or elsewhere is none.</summary>
    private Camera? FindLens()
    {
        if (_lens.IsAlive() && _lens == (camera ?? _lens))
            return _lens;
        var found = camera ?? FindInChildren<Camera>(includeInactive: true);
        if (found is null || found.Transform == _tr || !found.Transform.IsChildOf(_tr))
            return _lens = null;
        camera = found;
        found.TransparencyOrder = transparencySortMode;
        return _lens = found;
    }
}
