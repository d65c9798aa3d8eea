namespace Vantor;

/// <summary>The things in a level that markers or lines point at.</summary>
public sealed class OffScreenManager
{
    private readonly List<TargetData> _targets = [];

    public IReadOnlyList<TargetData> Targets => _targets;

    public static OffScreenManager Get(LevelPlayer player, int index = 0) =>
        AutoSingelton<OffScreenManager>.Get(player, index);

    /// <summary>Adds the target unless its owner already has one.</summary>
    public void RegisterSingle(TargetData data)
    {
        if (IndexOf(data.owner) < 0)
            Add(data);
    }

    public void Add(TargetData data) => _targets.Add(data);

    public bool RemoveAll(object? owner) => _targets.RemoveAll(data => ReferenceEquals(data.owner, owner)) > 0;

    public int IndexOf(object? owner) => _targets.FindIndex(data => ReferenceEquals(data.owner, owner));

    /// <summary>A world point, or an offset in a transform's turned frame.</summary>
    public readonly record struct Target(Transform? transform, Vector3 position = default)
    {
        public Target(Vector3 position)
            : this(null, position) { }

        public Vector3 WorldPosition =>
            transform.IsAlive() ? transform!.Position + (transform.Rotation * position) : position;
    }

    /// <summary>A target with its marker's look, and the owner by which it is found again.</summary>
    public readonly record struct TargetData(object? owner, Target target, Sprite? icon, Color bgColor)
    {
        public TargetData(object? owner, Target target, Sprite? icon)
            : this(owner, target, icon, Color.White) { }

        public TargetData(IndicatorData data)
            : this(data.transform, new Target(data.transform), data.icon) { }
    }

    /// <summary>The short form of a target: a transform that owns its own entry.</summary>
    public readonly record struct IndicatorData(Transform transform, Sprite? icon = null);
}
