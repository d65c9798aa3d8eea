namespace Vantor.Velmora.Content;

/// <summary>
/// The content of one feature. Every class derived from it in this assembly is found at start-up, so a feature joins
/// the game without any shared file being edited.
/// </summary>
public abstract class Feature
{
    /// <summary>Lower goes first; features of the same order go by name. Hooks run in the order of registration.</summary>
    public virtual int Order => 0;

    /// <summary>Adds the feature's configurations, menus, tile kinds and hooks. Other features may not be there yet.</summary>
    public abstract void Register(GameContent game);

    /// <summary>Runs once every feature has registered: the place for whatever refers to another feature's content.</summary>
    public virtual void Complete(GameContent game) { }
}
