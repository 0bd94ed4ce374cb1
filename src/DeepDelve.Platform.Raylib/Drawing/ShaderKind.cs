namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>How a shape's texture is read: as a picture, or as the font's distance field.</summary>
internal enum ShaderKind { Picture, Text }
