using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>What an action does to its subject.</summary>
    public enum Operation
    {
        open,
        close,
        popUntil,
    }

    /// <summary>The subject of an action.</summary>
    public enum ActionType
    {
        MainMenu,
        LevelSelect,
        Hud,
        Level,
        Market,
        Pause,
        TimeScale,
        Loading,
        Null,
        GameOver,
        Delay,
        CustomMenu,
        CustomAction,
    }

    /// <summary>One step of the queue; copied in and out of it.</summary>
    public struct Action
    {
        public Operation operation;
        public ActionType type;

        /// <summary>Runs the menu transition without animation.</summary>
        public bool immediate;

        /// <summary>Seconds to wait, for a delay.</summary>
        public float param1;
        public BaseMenu? customMenu;

        /// <summary>A level's load parameters, a custom action's free data, or the menu of a custom menu action.</summary>
        public object? data;
        public System.Action<Action>? customAction;

        public Action(Operation operation, ActionType type, bool immediate = false, object? data = null)
        {
            this.operation = operation;
            this.type = type;
            this.immediate = immediate;
            this.data = data;
        }

        /// <summary>A step that calls back and ends when the callback consumes the queue.</summary>
        public Action(System.Action<Action> customAction, object? data)
            : this(Operation.open, ActionType.CustomAction, data: data) => this.customAction = customAction;

        /// <summary>Opens, closes or pops until a menu that is not one of the manager's own.</summary>
        /// <remarks>The executor takes the menu from <see cref="data"/>, where a level opening also puts its HUD.</remarks>
        public Action(Operation operation, BaseMenu customMenu, bool immediate = false)
            : this(operation, ActionType.CustomMenu, immediate, customMenu) => this.customMenu = customMenu;

        public static Action DelayAction(float duration) => new(Operation.open, ActionType.Delay) { param1 = duration };

        public override readonly string ToString() => $"({operation} , {type})";
    }
}
