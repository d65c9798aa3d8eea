using Vantor.Art;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// The demo level's own game: a crystal on an island that pays a coin at each strike and a star every few coins, a
/// finish and a give-up button, and the missions that count them across levels.
/// </summary>
public sealed class DemoLevelComponent : ComponentDefinition<DemoLevelComponent.Data>
{
    public const int Win = 0;
    public const int Coins = 1;
    public const int Stars = 2;
    public const int CoinsPerStar = 3;
    private static readonly int[] Targets = [1, 20, 6];

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The world the level belongs to, whose island it is played on.</summary>
        public int world;

        [Transient]
        private BaseLevelPlayer _player = null!;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private DemoLevelStage? _stage;

        [Transient]
        private DemoLevelView? _view;

        private AGameContext Context => _player.Context;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _components = initData.components;
            DemoLevelStage.Frame();
            _stage = DemoLevelStage.Of(world).Instantiate(_player.Transform);
            var view = _view = DemoHud.LevelView.Value.Instantiate(_player.Transform);
            view.collect.SceneObject.Add(new ScreenPin { target = _stage.crystal });
            view.collect.Clicked.Add(Collect);
            view.finish.Clicked.Add(() => Send<LevelManagerComponent.Data>(0));
            view.giveUp.Clicked.Add(GiveUp);
            if (HasMined())
                view.hint.Alpha = 0;
            _player.OnLevelFinish += Finished;

            // The list holds what is left to do: a mission finished in an earlier level is not shown again.
            for (var id = 0; id < Targets.Length; id++)
            {
                var mission = LevelFlowDemo.Mission(id);
                if (mission.IsFinished(Context))
                    continue;
                if (mission.GetStateAuto(Context) != MissionFlow.StateFlag.NotActive)
                    List(id);
                else
                    mission.NotifyOnDependenciesComplete(_player, () => Unlock(mission.id));
            }
            DemoHud.MissionList.Value.Instantiate(_player.Transform);
        }

        private void Collect()
        {
            var counter = (Context.MenuManager as FlowMenus)?.CurrentHud?._scoreText.texts is [{ } coins, ..]
                ? coins.Transform.Parent
                : null;
            _stage?.Strike(counter);
            // The player has found the crystal: the hint has done its work.
            if (_view is { hint: { Alpha: 1 } hint })
                hint.TweenAlpha(0, 0.5f);
            Send<LevelScoreComponent.Data>(0);
            Count(Coins, 1);
            if ((int)_player.Score % CoinsPerStar != 0 || _player.LevelChallenge >= _player.TotalChallenge)
                return;
            Send<LevelAchievementComponent.Data>(0);
            Count(Stars, 1);
        }

        /// <summary>Whether the player has struck a crystal in an earlier level, and so needs no hint.</summary>
        private bool HasMined()
        {
            var mining = LevelFlowDemo.Mission(Coins);
            return mining.IsFinished(Context) || (mining.IsActive(Context) && mining.GetData<int>(Context) > 0);
        }

        private void GiveUp()
        {
            var manager = (FlowMenus)Context.MenuManager!;
            if (
                manager.extraMenus[DemoMenus.FailIndex].InstanceSafe is { } fail
                && manager.IsTopAndReady(manager.TopMenu)
            )
                manager.PushMenu(fail);
        }

        private void Finished(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams result)
        {
            if (result.success)
                Count(Win, 1);
        }

        private void Unlock(int id)
        {
            LevelFlowDemo.Mission(id).TryStartMission(Context);
            List(id);
        }

        /// <summary>Adds to an active mission's count, finishing it at its target.</summary>
        private void Count(int id, int amount)
        {
            var mission = LevelFlowDemo.Mission(id);
            if (!mission.IsActive(Context))
                return;
            var progress = Math.Min(mission.GetData<int>(Context) + amount, Targets[id]);
            mission.SetData(Context, progress);
            if (progress >= Targets[id])
                mission.TryFinishMission(Context);
            List(id);
        }

        private void List(int id)
        {
            var mission = LevelFlowDemo.Mission(id);
            var finished = mission.IsFinished(Context);
            var shown = new MissionManager.Mission(
                finished ? Icons.Check : Icon(id),
                Targets[id],
                finished ? Targets[id] : mission.GetData<int>(Context)
            );
            MissionManager.Get(_player).SetMission(mission.Name, ref shown);
        }

        private static Sprite Icon(int id) =>
            id switch
            {
                Win => Icons.Trophy,
                Coins => Icons.Crystal,
                _ => Icons.Star,
            };

        private void Send<T>(int input)
            where T : BaseComponent => _components.Values.OfType<T>().First().HandleInput(null, input, null);
    }
}
