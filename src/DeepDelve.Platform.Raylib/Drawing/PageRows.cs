namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Rows of an atlas page on their way to the GPU: the levels of <paramref name="Band"/> from <paramref name="FirstLevel"/>
/// on, each the page's level <paramref name="LevelShift"/> further down; once written, the band goes back to
/// <paramref name="ReturnTo"/> when it came from there.
/// </summary>
internal sealed record PageRows(int Page, AtlasBand Band, int FirstLevel, int LevelShift, BandPool? ReturnTo)
{
    /// <summary>On the window's thread: writes the rows into the page's texture. Gives the bytes written.</summary>
    public long WriteTo(uint texture)
    {
        long written = 0;
        for (int level = FirstLevel; level < Band.HeldLevels; level++)
        {
            var rows = Band.Level(level);
            AtlasTexture.WriteRows(texture, level + LevelShift, rows.Y, rows.Width, rows.Count, rows.Pixels);
            written += rows.Pixels.Length;
        }
        ReturnTo?.Return(Band);
        return written;
    }
}
