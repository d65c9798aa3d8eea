namespace Vantor;

/// <summary>Carries a template cache for components of any kind.</summary>
public class CacheBehaviour : Component
{
    [Transient]
    public TemplateCache<Component> cache = null!;

    public void Initialize() => cache = new(activateDeactivate: true, keepInstanceReferences: true);
}
