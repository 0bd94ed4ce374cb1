using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Input;

public static class InputOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>The keys and the pointer of the running game.</summary>
        public InputSystem Input => runtime.Part<InputSystem>();
    }
}
