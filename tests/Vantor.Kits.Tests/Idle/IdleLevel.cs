using Vantor.IdleGame;
using Vantor.Kits.Demos;
using static Vantor.IdleGame.UnitSpawnerComponent;

namespace Vantor.Kits.Tests.Idle;

/// <summary>
/// An idle level laid out in code. A level encodes its components as they are added, so it is built only when it
/// is played, once the designs are final.
/// </summary>
internal sealed class IdleLevel
{
    private static readonly UnitSpawnerComponent Spawner = new();
    private readonly LevelBuilder _layout = new();

    public BaseLevelPlayer Player { get; private set; } = null!;

    public int Count { get; private set; }

    /// <summary>A spawner of a three-rank unit whose ranks are the states "Rank 0" to "Rank 2".</summary>
    public int AddUnit(IUnit.UpgradeStyle style, ItemCluster? cost = null, Action<SceneObject>? decorate = null)
    {
        var template = new SceneObject("Unit");
        var graph = new StateGraph(
            "Ranks",
            new MotionClip("Rank 0", 1),
            new MotionClip("Rank 1", 1),
            new MotionClip("Rank 2", 1)
        );
        template.Add(
            new AnimationBasedUnit
            {
                animator = template.Add(new Animator { Graph = graph }),
                upgradeStyle = style,
                upgradeEffect = template.Add<CountingEffect>(),
                ranks =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(rank => new AnimationBasedUnit.RankInfo
                        {
                            animationState = StateHash.Of($"Rank {rank}"),
                            cost = cost ?? new ItemCluster(),
                        }),
                ],
            }
        );
        decorate?.Invoke(template);
        return Add(Spawner, new Data { res = template.Transform });
    }

    public int Add(ComponentDefinition definition, BaseComponent data)
    {
        Count++;
        return _layout.Add(definition, data);
    }

    public T Design<T>(int id)
        where T : BaseComponent => _layout.Get<T>(id);

    public void Wire(int from, int output, int to, int input) => _layout.Wire(from, output, to, input);

    public BaseLevelPlayer Play(string name = "Idle") => Player = (BaseLevelPlayer)Build(name).PlayLevel();

    public BaseLevel Build(string name = "Idle") => _layout.Build<BaseLevel>(name);

    public T Live<T>(int id)
        where T : BaseComponent => (T)Player.RootComponents[id];

    public Data Unit(int id) => Live<Data>(id);

    /// <summary>A pooled effect that counts how often it played.</summary>
    public sealed class CountingEffect : AReusableItem
    {
        public int Plays { get; private set; }

        public override bool IsActive => false;

        public override void Stop() { }

        public override void StopImmediately() { }

        protected override void OnPlay() => Plays++;
    }
}
