using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Rendering;

/// <summary>The runtime's pictures, sorting layers and draw list, as its objects' components reach it.</summary>
public static class RenderingOfRuntime
{
    extension(SceneRuntime runtime)
    {
        /// <summary>The pictures the renderers of the running game draw.</summary>
        public PictureLibrary Pictures => runtime.Part<PictureLibrary>();

        /// <summary>The sorting layers of the running game, bottom first.</summary>
        public SortingLayers SortingLayers => runtime.Part<SortingLayers>();

        /// <summary>What the last frame left on screen, bottom first.</summary>
        public DrawList DrawList => runtime.Part<DrawList>();
    }
}
