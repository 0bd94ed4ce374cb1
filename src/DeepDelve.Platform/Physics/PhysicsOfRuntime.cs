using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>The runtime's physics world, as its objects' components reach it.</summary>
public static class PhysicsOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>The colliders and bodies of the running game, and their trigger overlaps.</summary>
        public PhysicsWorld Physics => runtime.Part<PhysicsWorld>();
    }
}
