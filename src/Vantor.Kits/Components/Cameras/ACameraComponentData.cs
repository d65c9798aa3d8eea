using Vantor.Platformer;
using Vantor.Utilities;

namespace Vantor.Core.Components;

/// <summary>What every level camera shares: a title, a priority, its motion data and its switch in the manager.</summary>
[Serializable]
public abstract class ACameraComponentData : BaseComponent, IRotationOwner, CameraManager.ICamera
{
    /// <summary>The angle below which two rotations count as the same.</summary>
    private const float SameRotation = 0.999999f;

    public Quaternion rotation = Quaternion.Identity;
    public string title = "Camera\nTarget";
    public int priority;
    public CameraManager.CameraData data = new();
    public LogicConnections? connections;

    [Transient]
    private bool _activated;

    [Transient]
    public LevelPlayer LevelPlayer { get; private set; } = null!;

    [Transient]
    public Dictionary<int, BaseComponent> Components { get; private set; } = [];

    public virtual Quaternion Rotation
    {
        get => rotation;
        set => rotation = Refuse.NotFinite(value, nameof(Rotation));
    }

    public virtual string Title => title;

    public virtual int Priority => priority;

    public virtual CameraManager.CameraData Data => data;

    public override LogicConnections? Connections
    {
        get => connections;
        set => connections = value;
    }

    /// <summary>Switching on and off registers the camera with the level's manager, which picks the active one.</summary>
    public bool Active
    {
        get => _activated;
        set
        {
            if (!Setter.Changed(ref _activated, value))
                return;
            var manager = CameraManager.Get(LevelPlayer);
            if (value)
                manager.Activate(this);
            else
                manager.Deactivate(this);
        }
    }

    public abstract Camera? CameraToUpdate { get; set; }

    public override void Load(LevelPlayer.LoadArgs loadArgs)
    {
        base.Load(loadArgs);
        LevelPlayer = loadArgs.levelPlayer;
    }

    public override void Start(InitArgs initData) => Components = initData.components;

    public static class Inputs
    {
        /// <summary>Answers the camera.</summary>
        [Answers]
        public const int This = 0;
        public const int Activate = 1;
        public const int Deactivate = 2;
    }

    /// <summary>Logic: 0 answers the camera, 1 switches it on, 2 off.</summary>
    public override object? HandleInput(ILogicComponent? sender, int index, object? input)
    {
        switch (index)
        {
            case Inputs.This:
                return this;
            case Inputs.Activate:
                Active = true;
                break;
            case Inputs.Deactivate:
                Active = false;
                break;
        }
        return null;
    }

    public abstract void Activated();

    public abstract void Deactivated();

    public abstract void UpdateCamera(CameraManager.CameraData data);

    public abstract void TeleportToTarget();

    public abstract Pose GetCameraPose(CameraManager.CameraData data);

    /// <summary>The rotation that looks along the forward direction laid flat, with world up.</summary>
    public static Quaternion FlattenRotation(Quaternion rotation) =>
        Quaternion.LookRotation((rotation * Vector3.Forward).WithY(0), Vector3.Up);

    /// <summary>Turns from the current rotation toward the target by the shared braking rule, in degrees.</summary>
    public static Quaternion ApproachRotation(
        Quaternion target,
        Quaternion current,
        float amount,
        Quaternion previous,
        float dt
    )
    {
        var angleNow = AngleBetween(target, current, out var sameNow);
        var angleOld = AngleBetween(target, previous, out _);
        var newAngle = Side2DCamera.CameraApproach(0, angleNow, amount * MathX.Rad2Deg, angleOld, dt);
        if (sameNow || angleNow == 0)
            return current;
        var t = MathF.Min(newAngle / angleNow, 1);
        return Quaternion.Slerp(target, current, t);
    }

    /// <summary>Moves straight toward the target by amount.x a second, stopping on it.</summary>
#pragma warning disable IDE1006 // The road and runner cameras call it by this name.
    public static Vector3 testApproach(Vector3 target, Vector3 current, Vector3 amount, Vector3 old, float dt)
    {
        var distance = Vector3.Distance(target, current);
        var step = amount.X * dt;
        if (distance == 0 || (step >= 0 && step >= distance))
            return target;
        return current + (target - current) / distance * step;
    }
#pragma warning restore IDE1006

    public static void ToComponents(Quaternion rotation, out Vector3 forward, out Vector3 up)
    {
        forward = rotation * Vector3.Forward;
        up = rotation * Vector3.Up;
    }

    private static float AngleBetween(Quaternion a, Quaternion b, out bool same)
    {
        var c = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1);
        same = c > SameRotation;
        return same ? 0 : 2 * MathF.Acos(c) * MathX.Rad2Deg;
    }
}
