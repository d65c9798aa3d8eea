namespace Vantor;

/// <summary>An asset holding one encoded project-wide setting.</summary>
public class SettingDataHolder : DataAsset
{
    public BinaryObjectData data;

    public T? GetObject<T>() => data.GetObject<T>();

    public void SetData<T>(T value) => data = new BinaryObjectData(typeof(T), value, default);
}
