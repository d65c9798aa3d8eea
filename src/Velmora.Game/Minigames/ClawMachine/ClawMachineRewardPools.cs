/*
 * Takes prize bodies from pools that are made on the first request for a template's name. A body
 * must have been given that same name through its Init before Recycle, or the lookup throws.
 */
namespace Vantor.Velmora;

/// <summary>The parent of all prize bodies, with a pool for each template name.</summary>
public sealed class ClawMachineRewardPools : Component
{
    private readonly Dictionary<string, Pool<ClawMachineReward>> _pools = [];

    public ClawMachineReward Take(ClawMachineReward template, Vector3 worldPosition, float degrees)
    {
        string name = template.SceneObject.Name;
        if (!_pools.TryGetValue(name, out var pool))
            _pools[name] = pool = new Pool<ClawMachineReward>(template);
        var pose = new Pose(Transform.InverseTransformPoint(worldPosition), Quaternion.Euler(0, 0, degrees));
        return pool.New(Transform, pose);
    }

    public void Recycle(ClawMachineReward reward) => _pools[reward.TemplateName].Recycle(reward);
}
