using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>Operations on links that may be unset, and on links to templates.</summary>
public static class AssetLinkExtensions
{
    public static bool HasValidKey([NotNullWhen(true)] this AssetLink? link) => link is { Address.Length: > 0 };

    /// <summary>Loads a template and makes a live copy, which releasing the load destroys.</summary>
    public static AssetLoad<T> InstantiateAsync<T>(this AssetLink<T> link, Transform? parent = null)
        where T : SceneMember =>
        new(link.Address, () => link.Value.Instantiate(parent), static copy => copy.Transform.SceneObject.Destroy());
}
