namespace Vantor.UI;

/// <summary>The root of every menu and popup: its life cycle, focus, input switch and extensions.</summary>
public partial class BaseMenu : Component
{
    /// <summary>Takes input only while the menu is open, focused and interactable.</summary>
    public Canvas canvas = null!;
    public Animator? animator;
    public int enterAnim;
    public int exitAnim;
    public bool stayOpenOnCreate;
    public string cameraTag = Camera.MainTag;

    [Stored]
    private List<ExtensionReference> _extensions = [];
    private State _state;
    private bool _interactable = true;
    private bool _internalInteractable = true;
    private bool _isFocused;

    public delegate void OnOpenDelegate(BaseMenu openedMenu);

    public delegate void OnCloseDelegate(BaseMenu closedMenu);

    public delegate void OnFocusChangeDelegate(bool isFocused);

    public event OnOpenDelegate? onOpen;

    public event OnCloseDelegate? onClose;

    public event OnFocusChangeDelegate? onFocusChange;

    public enum State
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    /// <summary>A view that refreshes itself each time its menu is prepared.</summary>
    public interface IExtension
    {
        void Prepare(BaseMenu menu);
    }

    /// <summary>The manager that the menu was registered with or pushed onto.</summary>
    [Transient]
    public MenuManager MenuManager { get; set; } = null!;

    /// <summary>The menu's timers; they run on unscaled time and are stopped when it closes.</summary>
    public RoutineManager ActionManager { get; } = new();

    public int ExtensionCount => _extensions.Count;

    public State CurrentState
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            if (value == State.Closed)
                OnClose();
            Active = value != State.Closed;
            InternalInteractable = value == State.Open;
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            RefreshInteractable();
        }
    }

    public bool InternalInteractable
    {
        set
        {
            _internalInteractable = value;
            RefreshInteractable();
        }
    }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (Active == value)
                return;
            SceneObject.SetActive(value);
            if (!value)
                ActionManager.StopAllRoutines();
        }
    }

    /// <summary>Appends to the extensions, which are prepared in this order.</summary>
    public T AddExtension<T>(T extension)
        where T : Component, IExtension
    {
        _extensions.Add(new ExtensionReference(extension));
        return extension;
    }

    /// <summary>Adds the wanted extensions in the menu's tree, hidden ones too, that it does not list yet.</summary>
    public void CollectExtensions(Func<Component, bool>? wanted = null)
    {
        foreach (var extension in FindAllInChildren<IExtension>(includeInactive: true).Cast<Component>())
        {
            if (!_extensions.Exists(listed => listed.Extension == extension) && wanted?.Invoke(extension) != false)
                _extensions.Add(new ExtensionReference(extension));
        }
    }

    public T? GetExtension<T>()
        where T : class
    {
        foreach (var reference in _extensions)
        {
            if (reference.Extension is T typed)
                return typed;
        }
        return null;
    }

    public T? GetExtension<T>(int index)
        where T : class => _extensions[index].Extension as T;

    /// <summary>Fills the menu's views; called before each opening.</summary>
    public virtual void Prepare()
    {
        foreach (var reference in _extensions)
            reference.Extension?.Prepare(this);
    }

    public virtual void OnFocusChange(bool isFocused)
    {
        if (_isFocused == isFocused)
            return;
        _isFocused = isFocused;
        RefreshInteractable();
        onFocusChange?.Invoke(isFocused);
    }

    public void RefreshInteractable() => canvas?.ReceivesInput = _interactable && _internalInteractable && _isFocused;

    /// <summary>The camera tagged <see cref="cameraTag"/>; null when the scene has none.</summary>
    public Camera? GetCamera() => Scene.FindByTag(cameraTag)?.Get<Camera>();

    protected virtual void OnOpen()
    {
        onOpen?.Invoke(this);
        OnFocusChange(true);
    }

    protected virtual void OnClose()
    {
        onClose?.Invoke(this);
        OnFocusChange(false);
    }

    protected override void OnCreate()
    {
        _state = State.Open;
        if (!stayOpenOnCreate)
            CurrentState = State.Closed;
        canvas?.Camera = GetCamera();
    }

    protected override void Tick() => ActionManager.Update(Clock.UnscaledDelta);

    protected override void OnTeardown() => MenuManager?.Unregister(this);

    /// <summary>A slot in a menu's list of extensions.</summary>
    [Serializable]
    public readonly struct ExtensionReference(Component? component)
    {
        [Stored]
        private readonly Component? _object = component;

        /// <summary>Null for an empty slot, and once the component has been destroyed.</summary>
        public IExtension? Extension => (IExtension?)_object.OrNull();
    }
}
