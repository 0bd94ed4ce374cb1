using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>Writes what the window shows now, at its own size, as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Call after everything of the frame is drawn and before the frame is presented.</summary>
    public static unsafe void Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* png = Raylib_cs.Raylib.ExportImageToMemory(image, type, &size);
            if (png == null) throw new IOException("Raylib could not encode the screenshot.");
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib_cs.Raylib.MemFree(png);
            // The folder is the caller's to give: a mistyped one is an error, not a new folder.
            File.WriteAllBytes(path, bytes);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
