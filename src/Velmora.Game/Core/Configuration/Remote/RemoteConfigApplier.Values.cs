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

    /// <summary>A remote number, refused for the designer's value when it lies outside the range its use allows.</summary>
    public sealed class FloatRemoteValueConfig : RemoteValueConfig<float>
    {
        public float min = float.MinValue;
        public float max = float.MaxValue;

        public override float GetValue(IRemoteConfig remoteConfig)
        {
            float value = remoteConfig.GetFloat(remoteKey, defaultValue);
            return value >= min && value <= max ? value : Refuse(remoteKey, value, min, max, defaultValue);
        }
    }

    /// <summary>A remote whole number, refused for the designer's value when it lies outside the range its use allows.</summary>
    public sealed class IntRemoteValueConfig : RemoteValueConfig<int>
    {
        public int min = int.MinValue;
        public int max = int.MaxValue;

        public override int GetValue(IRemoteConfig remoteConfig)
        {
            int value = remoteConfig.GetInt(remoteKey, defaultValue);
            return value >= min && value <= max ? value : Refuse(remoteKey, value, min, max, defaultValue);
        }
    }

    /// <summary>Names a remote value outside its range in the log, and gives the designed one that holds instead.</summary>
    internal static T Refuse<T>(string key, T value, T min, T max, T designed)
    {
        Log.Warning($"The remote value \"{key}\" is {value}, outside {min} to {max}; the designed {designed} holds.");
        return designed;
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
