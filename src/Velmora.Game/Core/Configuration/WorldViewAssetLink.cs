namespace Vantor.Velmora;

/// <summary>The addressed template of a world's view, made from the world's asset id.</summary>
public sealed class WorldViewAssetLink(string address, Func<SceneObject> build)
    : AssetLink<SceneObject>(address, build);
