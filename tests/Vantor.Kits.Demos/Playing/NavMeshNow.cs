using Vantor.NavigationMesh;

namespace Vantor.Kits.Demos;

/// <summary>
/// Builds the level's navigation mesh the moment this component starts. The mesh component waits for the next routine
/// step, so that the components after it may add roots first; walkers placed by those components meanwhile would take
/// their first step on no mesh. Put this after the ground and before the walkers. The mesh component still makes its
/// own build when its turn comes, and keeps this mesh.
/// </summary>
public sealed class NavMeshNow : ComponentDefinition<NavMeshNow.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public override void Start(InitArgs initData)
        {
            if (NavMeshComponent.TryGet(initData.player, out var mesh) && !mesh.Initialized)
                mesh.BuildNavMesh();
        }
    }
}
