using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Input;

/// <summary>The runtime's input, as its objects' components reach it.</summary>
public static class InputOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>The keys and the pointer of the running game.</summary>
        public InputSystem Input => runtime.Part<InputSystem>();
    }
}
