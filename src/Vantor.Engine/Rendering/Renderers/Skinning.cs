namespace Vantor.Engine;

/// <summary>Skins the run's skinned meshes once a frame, when everything has moved and nothing has yet been drawn.</summary>
internal sealed class Skinning
{
    private static readonly PerRun<Skinning> Instance = new(() => new Skinning());

    private readonly List<SkinnedMeshRenderer> _renderers = [];

    private Skinning() => FrameLoop.On(FramePhase.Visibility, SkinAll);

    public static Skinning Current => Instance.Value;

    public void Add(SkinnedMeshRenderer renderer) => _renderers.Add(renderer);

    public void Remove(SkinnedMeshRenderer renderer) => _renderers.Remove(renderer);

    private void SkinAll()
    {
        foreach (var renderer in _renderers)
        {
            try
            {
                renderer.Skin();
            }
            catch (Exception fault)
            {
                Log.Exception(fault, renderer);
            }
        }
    }
}
