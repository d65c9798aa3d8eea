/*
 * Passes the context to each listed asset in array order when Init runs; how it is registered is
 * left to the asset's SetToContext.
 */
namespace Vantor;

/// <summary>Registers configuration assets with the context during start-up.</summary>
public sealed class ContextSingletonConfigurationInjector : Component, BaseGameContext.IGameContextExtension
{
    public ContextSingletonConfiguration[] configurations = [];

    public void Init(BaseGameContext context)
    {
        foreach (var configuration in configurations)
            configuration.SetToContext(context);
    }
}
