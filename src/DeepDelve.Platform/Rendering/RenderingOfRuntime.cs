using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Rendering;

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
