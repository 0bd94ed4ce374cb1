using System.Numerics;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// One picture to draw: its name, its size in canvas units, its pivot (0..1 from the bottom left) and the
/// drawing itself, which works in canvas units with y pointing down from the top left corner.
/// </summary>
internal sealed record ArtJob(string Name, float Width, float Height, Action<SKCanvas> Draw, Vector2? Pivot = null);
