namespace Vantor;

public partial class UIEditorTools
{
    public enum Mode
    {
        Press,
        Drag,
    }

    /// <summary>One way of acting on the surface.</summary>
    public interface ITool
    {
        string Name { get; }
        ActivationRule Rule { get; }

        /// <summary>Whether drags go on to the parent's drag handler while the tool is active.</summary>
        bool ReflectOnDrag { get; }

        /// <returns>Whether the tool accepts the press.</returns>
        bool OnPress(PointerEvent pointer);

        /// <returns>False to let go.</returns>
        bool OnDrag(PointerEvent pointer);

        void OnRelease(PointerEvent pointer);
    }

    /// <summary>When a tool is asked. A negative <paramref name="mouseButton"/> accepts any pointer.</summary>
    public readonly record struct ActivationRule(
        Mode mode,
        int mouseButton,
        KeyModifiers eventModifiers = KeyModifiers.None
    );

    /// <summary>A tool made of callbacks; without one for dragging, it lets drags pass on.</summary>
    public sealed class Tool(string name) : ITool
    {
        public ActivationRule rule;
        public Func<PointerEvent, bool>? onPress;
        public Func<PointerEvent, bool>? onDrag;
        public Action<PointerEvent>? onRelease;

        public string Name => name;
        public ActivationRule Rule => rule;
        public bool ReflectOnDrag => onDrag is null;

        public bool OnPress(PointerEvent pointer) => onPress?.Invoke(pointer) ?? true;

        public bool OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer) ?? true;

        public void OnRelease(PointerEvent pointer) => onRelease?.Invoke(pointer);
    }

    /// <summary>Base of tools written as classes; by default it takes every press of the primary pointer.</summary>
    public class BaseTool : ITool
    {
        public virtual string Name => GetType().Name;
        public virtual ActivationRule Rule => new(Mode.Press, 0);
        public virtual bool ReflectOnDrag => false;

        public virtual bool OnPress(PointerEvent pointer) => true;

        public virtual bool OnDrag(PointerEvent pointer) => true;

        public virtual void OnRelease(PointerEvent pointer) { }
    }
}
