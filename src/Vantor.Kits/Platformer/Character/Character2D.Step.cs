/*
 * Runs the character's fixed step and holds the calls that put a state module in charge from
 * outside. In PhysicsTick, enabled control modules write the input, the active state reads and may
 * override it, and then move and jump modules act on what is left. At most one state is active. At
 * most one move module and one jump module are marked as handling, their indices kept between
 * steps so that SetEnabled is called only on a change. The phases share the input, the walk mode,
 * the ground contact and the air jump count, so their order matters.
 */
namespace Vantor.Platformer.Character;

public sealed partial class Character2D
{
    public IStateModule? CurrentState => _activeState.stt;

    public List<InputMapping> States => _inputMapper.mappings;

    public ModuleList<IControlModule> ControlModules => new(_controlModules);

    public ModuleList<BaseMoveModule> MoveModules => new(_moveModules);

    public ModuleList<BaseJumpModule> JumpModules => new(_jumpModules);

    public bool ControlModulesEnabled
    {
        set
        {
            var controls = ControlModules;
            for (var i = 0; i < controls.Count; i++)
                controls.Required(i).Enabled = value;
        }
    }

    public int CurrentMoveModuleIndex => _currentMoveModule;

    public int CurrentJumpModuleIndex => _currentJumpModule;

    public int CurrentAirJumpCount => _airJumpCount;

    public float LastGroundTime => _lastGroundTime;

    public GroundContact GroundContact => _groundContact;

    public bool OnGround => _groundContact.OnGround;

    /// <summary>
    /// The filter is read only while there is ground contact, so in the air this is false without
    /// needing a groundFilter.
    /// </summary>
    public bool OnGroundStanding => OnGround && groundFilter!.IsGroundNormal(_groundContact.normal);

    public WalkMode BodyState => _state.walkMode;

    /// <summary>
    /// The comparison is strict: walking resumes on the step whose time equals _disableWalkTill.
    /// </summary>
    public bool IsWalkDisabled => Clock.FixedTime < _disableWalkTill;

    public void InterruptCurrentState() => _activeState.Interrupt(this);

    public bool TrySetCurrentState(StateModuleData moduleData, int actionIndex) =>
        TrySetCurrentState(moduleData, actionIndex, out _);

    /// <summary>
    /// The module is handed out even when it refuses to start; it is null only when the data yields
    /// none for this character. A running state is replaced.
    /// </summary>
    public bool TrySetCurrentState(StateModuleData moduleData, int actionIndex, out IStateModule? module)
    {
        module = moduleData.GetModule(this);
        return module is not null && TrySetCurrentState(module, actionIndex, interruptCurrent: true);
    }

    public bool TrySetCurrentState(IStateModule module, int actionIndex, bool interruptCurrent)
    {
        if (_activeState.stt is not null && !interruptCurrent)
            return false;
        var released = default(CharacterInput.Button);
        // The new module is asked while the current state is still in place, so a refusal leaves
        // that state running. It gets a default button, as no press started it.
        if (!module.TryEnable(this, ref released, actionIndex))
            return false;
        _activeState.SetModule(this, module, actionIndex, ownComponent: false);
        return true;
    }

    /// <summary>Runs a state that was started elsewhere, without asking it to enable.</summary>
    public void SetExternalState(IStateModule state, int actionIndex) =>
        _activeState.SetModule(this, state, actionIndex, ownComponent: false);

    public void SetModule(int index, IStateModule? state, int actionIndex) =>
        MappingAt(index).SetModule(this, state, actionIndex);

    public void SetModuleData(int index, StateModuleData data, int actionIndex) =>
        MappingAt(index).SetModuleData(this, data, actionIndex);

    protected override void PhysicsTick()
    {
        _modifiers.PhysicsTick();
        var controls = ControlModules;
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls.Required(i);
            if (control.Enabled)
                control.UpdateModule(this);
        }
        // Must come before moving and jumping: an attack's update zeroes or fades the move input,
        // can cancel the jump and sets the walk mode that both later phases receive.
        UpdateState();
        UpdateMove();
        UpdateJump();
        _actions.Update(Clock.FixedDelta);
        // Comes last, after each phase has read this step's input.
        _input.Consumed();
    }

    private InputMapping MappingAt(int index)
    {
        // Mappings are numbered from 0, their table growing to the highest asked for; one below threw from inside.
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(index), index, "A module's mapping is numbered from 0.");
        var mappings = _inputMapper.mappings;
        while (mappings.Count <= index)
            mappings.Add(new InputMapping());
        return mappings[index];
    }

    private void UpdateState()
    {
        if (_activeState.stt is null)
        {
            // Every pressed mapping is tried, so the last one that starts wins: each start interrupts the one before.
            var mappings = _inputMapper.mappings;
            for (var i = 0; i < mappings.Count; i++)
            {
                // A mapping's position is also its button's index, so mapping 2 starts from action
                // button 2.
                var button = _input.ActionButtons[i];
                if (!button.Value || mappings[i].Module is not { } module)
                    continue;
                if (module.TryEnable(this, ref button, mappings[i].actionIndex))
                    _activeState.SetModule(this, module, i, ownComponent: true);
            }
            if (_activeState.stt is null)
                return;
        }

        // A state started just above falls through to here, so it gets its first update in the
        // same step; returning false releases it at once.
        var active = _input.ActionButtons[_activeState.inputIndex];
        if (!_activeState.stt!.UpdateModule(this, ref active, ref _state))
            _activeState.Release(this);
    }

    /// <summary>
    /// Modules are tried from last to first and the first to return true ends the search, so later
    /// entries take priority and those before the handler are not updated. While walking is
    /// disabled none runs, and the handling one is switched off.
    /// </summary>
    private void UpdateMove()
    {
        var handling = -1;
        if (!IsWalkDisabled)
        {
            var modules = MoveModules;
            for (var i = modules.Count - 1; i >= 0; i--)
            {
                if (modules.Required(i).UpdateModule(this, ref _groundContact, _state.walkMode))
                {
                    handling = i;
                    break;
                }
            }
        }
        if (_groundContact.OnGround)
        {
            // Reset before UpdateJump, so a jump module sees the fresh count on the landing step.
            _airJumpCount = 0;
            _lastGroundTime = Clock.FixedTime;
        }
        Switch(MoveModules, ref _currentMoveModule, handling);
    }

    /// <summary>
    /// Unlike moving, the search goes from first to last, so earlier jump modules take priority.
    /// </summary>
    private void UpdateJump()
    {
        var handling = -1;
        var modules = JumpModules;
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules.Required(i).UpdateModule(this, ref _airJumpCount, _state.walkMode))
            {
                handling = i;
                break;
            }
        }
        Switch(modules, ref _currentJumpModule, handling);
    }

    /// <summary>
    /// An index of -1 means no module. Going from 2 to 0 disables module 2, stores 0, then enables
    /// module 0; going from 2 to -1 only disables.
    /// </summary>
    private void Switch<T>(ModuleList<T> modules, ref int current, int handling)
        where T : BaseModule
    {
        if (handling == current)
            return;
        if (current >= 0)
            modules[current]?.SetEnabled(this, false);
        current = handling;
        if (handling >= 0)
            modules.Required(handling).SetEnabled(this, true);
    }
}
