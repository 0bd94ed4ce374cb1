/*
 * Describes four buttons of one shape, each job capturing its three colours for
 * ButtonShapes.Glossy to paint when the picture is drawn.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The four glossy buttons, 260 by 100; the rounded ends keep their look when a button is stretched wider.</summary>
internal static class ButtonArt
{
    private const float Width = 260, Height = 100;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        Button(ArtNames.ButtonGreen, ArtPalette.GreenTop, ArtPalette.GreenBottom, ArtPalette.GreenRim),
        Button(ArtNames.ButtonBlue, ArtPalette.BlueTop, ArtPalette.BlueBottom, ArtPalette.BlueRim),
        Button(ArtNames.ButtonRed, ArtPalette.RedTop, ArtPalette.RedBottom, ArtPalette.RedRim),
        Button(ArtNames.ButtonGrey, ArtPalette.GreyTop, ArtPalette.GreyBottom, ArtPalette.GreyRim),
    ];

    /// <summary>
    /// The margin of 3 units leaves room for the outline, half of which falls outside the 254 by 94
    /// rectangle.
    /// </summary>
    private static ArtJob Button(string name, SKColor top, SKColor bottom, SKColor rim) =>
        new(name, Width, Height, canvas => ButtonShapes.Glossy(canvas, new SKRect(3, 3, Width - 3, Height - 3), 32, top, bottom, rim));
}
