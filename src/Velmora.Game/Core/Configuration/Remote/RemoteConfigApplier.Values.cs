using static Vantor.AGameContext;

namespace Vantor.Velmora;

public sealed partial class RemoteConfigApplier
{
    /// <summary>A remote key, with the value that holds while the publisher sets none.</summary>
    public abstract class RemoteValueConfig<T>
    {
        public string remoteKey = "";
        public T? defaultValue;

        public abstract T? GetValue(IRemoteConfig remoteConfig);
    }

    public sealed class FloatRemoteValueConfig : RemoteValueConfig<float>
    {
        public override float GetValue(IRemoteConfig remoteConfig) => remoteConfig.GetFloat(remoteKey, defaultValue);
    }

    public sealed class IntRemoteValueConfig : RemoteValueConfig<int>
    {
        public override int GetValue(IRemoteConfig remoteConfig) => remoteConfig.GetInt(remoteKey, defaultValue);
    }

    public sealed class BoolRemoteValueConfig : RemoteValueConfig<bool>
    {
        public override bool GetValue(IRemoteConfig remoteConfig) => remoteConfig.GetBool(remoteKey, defaultValue);
    }

    public sealed class StringRemoteValueConfig : RemoteValueConfig<string>
    {
        public override string? GetValue(IRemoteConfig remoteConfig) => remoteConfig.Get(remoteKey, defaultValue);
    }
}
