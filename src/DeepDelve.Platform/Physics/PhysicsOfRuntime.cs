using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

public static class PhysicsOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>The colliders and bodies of the running game, and their trigger overlaps.</summary>
        public PhysicsWorld Physics => runtime.Part<PhysicsWorld>();
    }
}
