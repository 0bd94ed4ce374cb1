namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>One draw call of a frame: its texture, its shader, whether it blends, and how many indices it draws.</summary>
internal readonly record struct DrawCall(uint Texture, ShaderKind Shader, bool Opaque, int IndexCount);
