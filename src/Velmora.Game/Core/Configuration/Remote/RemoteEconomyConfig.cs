/*
 * Reads the price overrides when Get is first called for a context, then keeps the result in that
 * context under c_key.
 */
namespace Vantor.Velmora;

/// <summary>The publisher's overrides of minigame prices, read once a run.</summary>
public sealed class RemoteEconomyConfig
{
    public const string c_key = "remote_economy_config";

    private RemoteEconomyConfig(AGameContext context)
    {
        // With no remote value, the defaults are written as JSON and read back, so one path serves
        // both cases.
        string json = context.RemoteConfig.Get(c_key, PlainJson.Write(new EconomyConfig()));
        if (!PlainJson.TryRead<EconomyConfig>(json, out var config))
            Log.Warning($"The remote value \"{c_key}\" cannot be read, so the designed prices hold.");
        // A null config becomes the default one, whose -1 prices keep the designed ones.
        Config = config ?? new EconomyConfig();
        Config.RefuseBeyondReason(c_key);
    }

    public EconomyConfig Config { get; }

    public static RemoteEconomyConfig Get(BaseGameContext context) =>
        context.GetOrCreateExtra(c_key, static owner => new RemoteEconomyConfig((AGameContext)owner));
}
