using System.Reflection;
using System.Runtime.CompilerServices;
using DeepDelve.Platform.Raylib.Text;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Compiles the code that draws a frame ahead, on a worker while the window opens, so the first frame
/// does not wait for the compiler.
/// </summary>
internal static class DrawingCode
{
    private static readonly Type[] Types =
    [
        typeof(SceneDrawer), typeof(Painter), typeof(DrawPlan), typeof(QuadBatch), typeof(ImageShape), typeof(BurstDrawer), typeof(TextPainter),
        typeof(GameFont), typeof(PictureAtlas),
    ];

    public static void Prepare()
    {
        foreach (var type in Types)
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                // A method the runtime will not compile ahead is compiled when first called, as it would be anyway.
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException) { }
            }
    }
}
