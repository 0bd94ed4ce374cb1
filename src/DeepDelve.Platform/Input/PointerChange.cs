using System.Numerics;

namespace DeepDelve.Platform.Input;

/// <summary>The primary button went down (<see cref="Held"/>) or up at a point in world units.</summary>
internal readonly record struct PointerChange(Vector2 Position, bool Held);
