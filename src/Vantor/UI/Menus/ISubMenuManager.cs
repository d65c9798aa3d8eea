namespace Vantor.UI;

/// <summary>A <see cref="SubMenuManager{T}"/> of any menu type.</summary>
public interface ISubMenuManager
{
    BaseMenu Menu { get; }

    bool IsMenuOpen { get; }

    void SetEnabled(bool enabled);
}
