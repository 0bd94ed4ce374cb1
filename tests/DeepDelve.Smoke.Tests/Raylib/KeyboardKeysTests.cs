using DeepDelve.Platform.Input;
using DeepDelve.Platform.Raylib.Window;
using Raylib_cs;

namespace DeepDelve.Smoke.Tests.Raylib;

/// <summary>
/// Checks that KeyboardKeys.From translates Raylib's keys into the game's own Key values; a key
/// with no counterpart there, such as F1 or Zero, must come back as Key.None instead of failing.
/// </summary>
public class KeyboardKeysTests
{
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.M, Key.M)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F1, Key.None)]
    [InlineData(KeyboardKey.Zero, Key.None)]
    public void Raylibs_keys_are_the_games(KeyboardKey raylib, Key game) => Assert.Equal(game, KeyboardKeys.From(raylib));
}
