using System.Numerics;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>The left mouse button went down (<see cref="Down"/>) or up at a point in window pixels.</summary>
internal readonly record struct ButtonEdge(Vector2 WindowPosition, bool Down);
