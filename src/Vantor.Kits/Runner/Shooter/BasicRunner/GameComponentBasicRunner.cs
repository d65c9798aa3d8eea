using Vantor.Core.Components;
using Vantor.Game;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.BasicRunner;

/// <summary>
/// The root of a basic runner level: binds the runner to a swipe control, reports the level's start and end, opens the
/// level-start menu, times the level and shakes the road camera for the kit's obstacles.
/// </summary>
public sealed partial class GameComponentBasicRunner : ComponentDefinition<GameComponentBasicRunner.Data>
{
    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the runner's transform: wire it to the runner's spawner.</summary>
        [Asks]
        public const int Runner = 0;

        /// <summary>Asked, at the first physics step, for the road camera that shakes and follows.</summary>
        [Asks]
        public const int Camera = 1;
    }

    private const string ExtraKey = "vbr_gcbr";

    /// <summary>The running component of a level player, or none.</summary>
    public static Data? GetForPlayer(LevelPlayer player) =>
        player.TryGetExtra<Data>(ExtraKey, out var data) ? data : null;

    [Serializable]
    public sealed partial class Data : LogicComponentData
    {
        /// <summary>The input area copied into the level.</summary>
        public SwipeNavigationControl? controlTemplate;

        /// <summary>Run only while the screen is pressed.</summary>
        public bool runAsPressed;

        /// <summary>Output 0 leads to the runner's object, output 1 to the road camera.</summary>
        [Transient]
        private RunnerController? _character;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private bool _runningMode;

        [Transient]
        private BasicPool<CameraShakeController> _cameraShakePool = new();

        [Transient]
        private RoadCameraComponent.Data? _defaultCamera;

        public SwipeNavigationControl? Controls { get; set; }

        public RunnerController? Character => _character;

        public bool IsRunning => _runningMode;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _player = (BaseLevelPlayer)initData.player;
            _player.SetExtra(ExtraKey, this);
            if (!_player.GameContext.IsAlive())
            {
                Log.Error(
                    $"Level '{_player.LevelName}': the basic runner's game component found no game context in the scene, "
                        + "so the run does not start. Add a GameContext with its menuManagerRes before playing the "
                        + "level, or play it through LevelStage.Play, which makes one."
                );
                return;
            }
            var bus = _player.GameContext.EventBusManager;
            bus.Invoke(new LevelStartedEvent(forced: true));
            _player.OnLevelFinish -= ReportFailure;
            _player.OnLevelFinish += ReportFailure;
            GameOverMenu.AddNextLevelAction(_player, _ => bus.Invoke(new LevelFinishedEvent(true, false)));
            _player.FixedActionManager.DoTimedAction(0, null, (_, completed) => LateStart(completed));
        }

        /// <summary>Shakes the road camera; the shake goes back to the pool once it ends.</summary>
        /// <exception cref="ArgumentOutOfRangeException">A magnitude or time of no number, or a time below 0.</exception>
        public void AddCameraShake(float magnitude, float time)
        {
            // Of no number, the shake threw the camera to a place of none, unsaid.
            if (!float.IsFinite(magnitude))
                throw new ArgumentOutOfRangeException(
                    nameof(magnitude),
                    magnitude,
                    "A shake's magnitude is a finite number."
                );
            if (!(time >= 0) || !float.IsFinite(time))
                throw new ArgumentOutOfRangeException(
                    nameof(time),
                    time,
                    "A shake lasts a finite number of 0 or more seconds."
                );
            if (_player is null || _defaultCamera is null)
                return;
            var shake = _cameraShakePool.Get();
            shake.Shake(_player, _defaultCamera, magnitude, time, () => _cameraShakePool.Release(shake));
        }

        private void LateStart(bool completed)
        {
            if (!completed || _player is null)
                return;
            var level = _player.LevelName;
            if (Fire(Outputs.Runner) is not Transform runner)
            {
                var wired = HasConnection(Outputs.Runner) ? "leads to no transform" : "is wired to nothing";
                Log.Warning(
                    $"Level '{level}': the basic runner's game component's output {Outputs.Runner} (Runner) {wired}, so "
                        + "no runner runs. Wire it to the runner's spawner (TemplateSpawnerComponent.Inputs.Transform)."
                );
            }
            else if ((_character = runner.SceneObject.Get<RunnerController>()) is null)
            {
                Log.Warning(
                    $"Level '{level}': the basic runner's game component's runner, {runner.SceneObject.Path}, has no "
                        + "RunnerController, so no runner runs."
                );
            }
            else
            {
                if (controlTemplate is not null)
                    Controls = controlTemplate.Instantiate(_player.Transform);
                else
                    Log.Warning(
                        $"Level '{level}': the basic runner's game component has no "
                            + "controlTemplate, the swipe control that steers and runs it, so the runner stands still."
                    );
            }
            if (HasConnection(Outputs.Camera))
            {
                if (Fire(Outputs.Camera) is RoadCameraComponent.Data camera)
                    _defaultCamera = camera;
                else
                    Log.Warning(
                        $"Level '{level}': the basic runner's game component's output {Outputs.Camera} (Camera) leads to "
                            + "no road camera, so its camera shakes move nothing. Wire it to the road camera's "
                            + "RoadCameraComponent.Data.Inputs.This."
                    );
            }
            _player.RoutineManager.DoRoutine((_, _) => InputStep());
            LevelStartMenu.OpenMenu(_player, 0, BeginRunning);
            _player.OnLevelFinish -= StopWatch;
            _player.OnLevelFinish += StopWatch;
        }

        private void BeginRunning()
        {
            _runningMode = true;
            var watch = LevelTimeStopWatch.GetForPlayer(_player!);
            watch.Start();
            GameplayDebugMenu.Data.GetForPlayer(_player!).AddDisplayData(() => $"level time: {watch.TimePassed:0.00}");
        }

        /// <summary>Once running: the runner goes forward (or while pressed) and sideways by the swipe.</summary>
        private void InputStep()
        {
            if (!_runningMode || _character is null || Controls is null)
                return;
            LevelTimeStopWatch.GetForPlayer(_player!).Update();
            var forward = !runAsPressed || Controls.Pressed ? 1 : 0;
            _character.input.MoveInput = new Vector2(Controls.Input.X, forward);
        }

        private void ReportFailure(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams finish)
        {
            if (!finish.success)
                player.GameContext.EventBusManager.Invoke(new LevelFinishedEvent(false, false));
        }

        private void StopWatch(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams finish) =>
            LevelTimeStopWatch.GetForPlayer(player).Stop();
    }
}
