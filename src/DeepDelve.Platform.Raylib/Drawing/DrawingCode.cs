using System.Diagnostics.CodeAnalysis;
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
    public static void Prepare()
    {
        // A native build was compiled whole before it shipped: nothing is left to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        Prepare(typeof(SceneDrawer));
        Prepare(typeof(Painter));
        Prepare(typeof(DrawPlan));
        Prepare(typeof(QuadBatch));
        Prepare(typeof(ImageShape));
        Prepare(typeof(BurstDrawer));
        Prepare(typeof(TextPainter));
        Prepare(typeof(GameFont));
        Prepare(typeof(PictureAtlas));
        Prepare(typeof(AtlasBuild));
        Prepare(typeof(AtlasBand));
        Prepare(typeof(AtlasUpload));
    }

    private static void Prepare([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (method.IsAbstract || method.ContainsGenericParameters) continue;
            // A method the runtime will not compile ahead is compiled when first called, as it would be anyway.
            try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException) { }
        }
    }
}
