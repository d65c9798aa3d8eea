using System.Diagnostics.CodeAnalysis;
using Vantor.Core.Components;

namespace Vantor.NavigationMesh;

/// <summary>
/// Builds the level's navigation mesh from the colliders under the level player, and under the roots that other
/// components add, once every component has started; removes it when the level ends.
/// </summary>
public sealed partial class NavMeshComponent : ComponentDefinition<NavMeshComponent.Data>
{
    public const string c_key = "navMesh";

    public static bool TryGet(LevelPlayer player, [NotNullWhen(true)] out Data? data) =>
        player.TryGetExtra(c_key, out data) && data is not null;

    [Serializable]
    public sealed partial class Data : BaseComponent, INavigationRoots
    {
        /// <summary>Builds on a worker and adds the mesh when done.</summary>
        public bool isAsync;

        /// <summary>The layers whose colliders become sources.</summary>
        public int objectLayerMask = 1;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private NavMeshData? _navMeshData;

        [Transient]
        private NavMeshHandle _navMeshDataInstance;

        [Transient]
        private Action? _onReady;

        [Transient]
        private List<Transform>? _extraRoots;

        [Transient]
        private Resources _resources;

        [Transient]
        private RoutineManager.Routine _pendingBuild;

        [Transient]
        private NavMeshBuild? _build;

        [Transient]
        private bool _ended;

        /// <summary>A background build runs, or was cancelled and has not come back yet.</summary>
        public bool IsBuilding => _build is not null;

        /// <summary>The mesh is in the world.</summary>
        public bool Initialized => _navMeshDataInstance.IsValid;

        /// <summary>Roots added before the build take part in it.</summary>
        public void AddExtraRoot(Transform tr)
        {
            ArgumentNullException.ThrowIfNull(tr);
            _extraRoots ??= [];
            if (!_extraRoots.Contains(tr))
                _extraRoots.Add(tr);
        }

        /// <summary>At once when the mesh is in, else when it comes.</summary>
        public void NotifyOnInitialize(Action callback)
        {
            if (Initialized)
                callback();
            else
                _onReady += callback;
        }

        public void FireOnReady()
        {
            var ready = _onReady;
            _onReady = null;
            ready?.Invoke();
        }

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            _player = loadArgs.levelPlayer;
            // A level has one navigation mesh, which its walkers find by the key: a second would take its place.
            if (TryGet(_player, out var first) && first != this)
                Log.Error(
                    $"Level '{_player.LevelName}': it holds two NavMeshComponents, and a level walks on one mesh; the "
                        + "first is kept and this one builds none."
                );
            else
                _player.SetExtra(c_key, this);
        }

        /// <summary>Builds at the next routine step, when the components of this start pass have added their roots.</summary>
        public override void Start(InitArgs initData)
        {
            _ended = false;
            _pendingBuild = _player.RoutineManager.DoAction((complete, _) => BuildNavMesh(complete));
        }

        /// <summary>A build still running when the level ends is dropped, so that no mesh outlives it.</summary>
        public override void End()
        {
            base.End();
            _ended = true;
            _pendingBuild.Stop();
            _build?.Cancel();
            if (_navMeshDataInstance.IsValid)
                _navMeshDataInstance.Remove();
            _navMeshDataInstance = default;
        }
    }
}
