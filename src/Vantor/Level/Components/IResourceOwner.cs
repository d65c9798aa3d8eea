namespace Vantor;

/// <summary>A level component whose assets are loaded before the level starts and released when it ends.</summary>
public interface IResourceOwner
{
    int ResourceCount { get; }

    AssetLink GetResource(int index);
}
