namespace Vantor;

/// <summary>Makes the publisher's remote configuration that of the context on the same object.</summary>
public sealed class OrvelleRemoteSupport : Component
{
    protected override void OnCreate() =>
        this.Require<AGameContext>().RemoteConfig = new OrvelleRemoteConfig(PublisherKit.Current);

    /// <summary>Reads remote values from the publisher's kit.</summary>
    public sealed class OrvelleRemoteConfig(IPublisherKit kit) : AGameContext.IRemoteConfig
    {
        public string? Get(string key, string? defaultValue) => kit.FindRemoteValue(key) ?? defaultValue;

        public bool GetBool(string key, bool defaultValue) => kit.GetRemote(key, defaultValue);

        public float GetFloat(string key, float defaultValue) => kit.GetRemote(key, defaultValue);

        public int GetInt(string key, int defaultValue) => kit.GetRemote(key, defaultValue);
    }
}
