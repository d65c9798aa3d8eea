using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A menu whose parts are addressed by index through one list entry; it has no behaviour of its own.</summary>
public class GenericMenu : BaseMenu
{
    public UIItem? elements;
}
