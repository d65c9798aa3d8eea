namespace Vantor.Core.Components;

/// <summary>Loads a numbered scene beside the level as part of it; the level starts once the scene is in.</summary>
public sealed class SceneComponent : ComponentDefinition<SceneComponent.Data>
{
    public enum NavMeshMode
    {
        Nothing = 0,
        AddRootsToNavMesh = 1,
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public int sceneBuildIndex;

        public NavMeshMode navMeshMode;
        public bool setAsActiveScene;

        [Transient]
        private SceneHandle? _scene;

        public SceneHandle? Scene => _scene;

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            int numbered = Vantor.Engine.Scene.Numbered.Count;
            if ((uint)sceneBuildIndex >= (uint)numbered)
                throw new InvalidDataException(
                    $"sceneBuildIndex is {sceneBuildIndex}, but {numbered} scenes are numbered"
                );
            if (Vantor.Engine.Scene.LoadAdditiveAsync(sceneBuildIndex) is { } handle)
                loadArgs.operationGroup.Add(new SceneOperation(handle, Loaded));
        }

        /// <summary>Starts the scene's roots' extensions and offers the roots to the level's navigation mesh.</summary>
        public override void Start(InitArgs initData)
        {
            INavigationRoots? navigation = null;
            if (navMeshMode == NavMeshMode.AddRootsToNavMesh)
                initData.player.TryGetExtraByType(out navigation);
            if (_scene is null)
                return;
            foreach (var root in _scene.Roots.ToArray())
            {
                ComponentExtensionGroup.StartExtensions(root.SceneObject, initData);
                navigation?.AddExtraRoot(root);
            }
        }

        public override void End()
        {
            base.End();
            if (_scene is not { IsLoaded: true } scene)
                return;
            scene.UnloadAsync().Forget();
            _scene = null;
        }

        private void Loaded(SceneHandle handle)
        {
            _scene = handle;
            if (setAsActiveScene)
                Vantor.Engine.Scene.SetActiveScene(handle);
        }
    }

    /// <summary>Lets the level's load group wait for an additive scene.</summary>
    private sealed class SceneOperation : AsyncOperationGroup.IOperation
    {
        private bool _done;

        public SceneOperation(SceneHandle handle, Action<SceneHandle> onLoaded) => Watch(handle, onLoaded).Forget();

        public event Action<AsyncOperationGroup.IOperation>? OnComplete;

        public float PercentComplete => _done ? 1 : 0;

        public bool IsFailed => false;

        public Exception? OperationException => null;

        private async Task Watch(SceneHandle handle, Action<SceneHandle> onLoaded)
        {
            await handle.Loaded;
            onLoaded(handle);
            _done = true;
            OnComplete?.Invoke(this);
        }
    }
}

/// <summary>A level's navigation mesh, as a scene loaded into the level hands it the scene's roots.</summary>
public interface INavigationRoots
{
    void AddExtraRoot(Transform root);
}
