using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.UI;

/// <summary>How a press finds its button in the running game, as its objects' components reach it.</summary>
public static class ButtonsOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>
        /// The enabled button a press at the world point would go to, the way the pointer finds it (the topmost pointer
        /// target of the last frame's drawing, or its nearest button above it); null where none would take it.
        /// </summary>
        public Button? ButtonAt(Vector2 worldPoint) => runtime.Part<IButtonFinder>().ButtonAt(worldPoint);
    }
}
