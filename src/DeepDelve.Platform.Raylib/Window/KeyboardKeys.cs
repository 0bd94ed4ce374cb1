using DeepDelve.Platform.Input;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>Raylib's key codes as the game's keys; a key the game does not know is <see cref="Key.None"/>.</summary>
public static class KeyboardKeys
{
    public static Key From(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.F11 => Key.F11,
        _ => Key.None,
    };
}
