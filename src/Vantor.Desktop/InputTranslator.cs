/*
 * Turns SDL events into the engine's input events and switches SDL's text input on and off with
 * the interface's keyboard focus. Post handles one event at a time, taking pointer positions
 * through the window's ToScreen and keys through a table built once for the class.
 * FollowKeyboardFocus compares the focus with the state it last asked for, so it has to be called
 * again for a change to be noticed.
 */
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Hands the window's mouse and keyboard events to the engine. The left button is the finger.</summary>
internal sealed unsafe class InputTranslator(GameWindow window)
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = MapKeys();

    /// <summary>
    /// The state last asked of SDL, changed only together with a start or stop call.
    /// </summary>
    private bool _isTyping;

    public void Post(in SDL_Event e)
    {
        // Null means that the event is dropped: other mouse buttons, keys missing from the table
        // and all other event types end there.
        InputEvent? translated = e.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(window.ToScreen(e.motion.x, e.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                InputEvent.PointerDown(window.ToScreen(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                InputEvent.PointerUp(window.ToScreen(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y)),
            SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key) => InputEvent.KeyDown(key),
            SDL_EventType.SDL_EVENT_KEY_UP when Keys.TryGetValue(e.key.key, out var key) => InputEvent.KeyUp(key),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Text(e.text.GetText() ?? ""),
            _ => null,
        };
        if (translated is { } input)
            Input.Post(input);
    }

    /// <summary>Asks for typed text only while a field has the focus, as that can raise an on-screen keyboard.</summary>
    public void FollowKeyboardFocus()
    {
        // The "is not null" test binds tighter than ==, so this compares two booleans and returns
        // when they agree.
        if (_isTyping == UIInput.KeyboardFocus is not null)
            return;
        // The two differ here, so flipping gives the wanted state, which the next line reads.
        _isTyping = !_isTyping;
        _ = _isTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    private static Dictionary<SDL_Keycode, Key> MapKeys()
    {
        // Keys entered by hand, such as the keypad's Enter, which shares Key.Enter with Return.
        var keys = new Dictionary<SDL_Keycode, Key>
        {
            [SDL_Keycode.SDLK_RETURN] = Key.Enter,
            [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
            [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
            [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
            [SDL_Keycode.SDLK_LCTRL] = Key.LeftControl,
            [SDL_Keycode.SDLK_RCTRL] = Key.RightControl,
            [SDL_Keycode.SDLK_LALT] = Key.LeftAlt,
            [SDL_Keycode.SDLK_RALT] = Key.RightAlt,
            [SDL_Keycode.SDLK_LGUI] = Key.LeftCommand,
            [SDL_Keycode.SDLK_RGUI] = Key.RightCommand,
            [SDL_Keycode.SDLK_NUMLOCKCLEAR] = Key.NumLock,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // The rest pair up by name, ignoring case: Digit7 would be looked up as SDLK_7. A key
            // without a namesake is skipped, and a match replaces an entry above instead of
            // throwing.
            if (Enum.TryParse($"SDLK_{key}".Replace("Digit", ""), ignoreCase: true, out SDL_Keycode namesake))
                keys[namesake] = key;
        }
        return keys;
    }
}
