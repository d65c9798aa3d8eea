namespace Vantor.UI;

public partial class MenuManager
{
    /// <summary>A menu that is made from its template on first need, and again if it has been destroyed.</summary>
    public class GenericMenuReference<TMenu>
        where TMenu : BaseMenu
    {
        public AssetLink<TMenu>? menuRes;

        protected TMenu? _instance;

        /// <summary>The menu, if it has been made.</summary>
        public TMenu? Instance => _instance;

        /// <summary>The menu, made if need be but not registered with a manager.</summary>
        public TMenu? InstanceSafe
        {
            get
            {
                EnsureInit();
                return _instance;
            }
        }

        public void EnsureInit()
        {
            if (!_instance.IsAlive())
                _instance = menuRes?.Value.Instantiate();
        }

        /// <summary>The menu, made if need be and registered: what an owner pushes.</summary>
        public TMenu GetMenuSafe(MenuManager menuManager)
        {
            var menu =
                InstanceSafe ?? throw new InvalidOperationException($"No template is set for {typeof(TMenu).Name}.");
            menuManager.EnsureRegistration(menu);
            return menu;
        }
    }

    /// <summary>A reference to a menu of any type.</summary>
    public sealed class MenuReference : GenericMenuReference<BaseMenu>
    {
        /// <summary>Sets the template from a link to a menu of its own kind, as a menu's description gives it.</summary>
        public void Use<T>(AssetLink<T> template)
            where T : BaseMenu => menuRes = template.Select<BaseMenu>(static menu => menu);

        public T? GetTyped<T>()
            where T : BaseMenu => (T?)Instance;

        public T? GetTypedSafe<T>()
            where T : BaseMenu => (T?)InstanceSafe;
    }
}
