namespace Vantor.Engine;

/// <summary>The keys that the interface and the debugging tools tell apart. Typed characters arrive as text.</summary>
public enum Key
{
    None, Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand, NumLock, CapsLock,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
