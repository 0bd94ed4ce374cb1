namespace DeepDelve.Platform.Input;

/// <summary>
/// The keys of the keyboard the game can be told about. <see cref="Escape"/> is the back key, read as
/// <see cref="InputSystem.BackPressedThisFrame"/>; <see cref="F11"/> belongs to the window, which switches
/// fullscreen itself: the game only names it.
/// </summary>
public enum Key
{
    None,
    Escape,
    F11,
    Space,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
