namespace Vantor;

/// <summary>A data asset of which one copy is found among the built-in assets, under its type's name.</summary>
public abstract class SingletonDataAsset<T> : DataAsset
    where T : SingletonDataAsset<T>
{
    /// <summary>The asset. A build that lacks it is broken: every read then logs an error and gives null.</summary>
    public static T Instance
    {
        get
        {
            var name = typeof(T).Name;
            var asset = Assets.LoadBuiltIn<T>(name);
            if (asset is null)
                Log.Error($"{name} can not be found at path Resources/{name}!");
            return asset!;
        }
    }
}
