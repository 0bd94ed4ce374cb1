/*
 * Keeps the shared colours as read-only fields, so changing one repaints the shapes that read it.
 * The colours are built from three channels and are therefore opaque; drawing code that needs a
 * translucent one calls WithAlpha on the spot. No field is computed from another, so their order
 * doesn't matter. Mix blends two colours channel by channel, and Darker and Lighter are built on
 * it.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// Every colour of the game's pictures. Warm underground: deep browns and slate for the rock, lamp-yellow light,
/// gold that shines. Pictures take their colours from here so the mine, the board and the panels read as one world.
/// </summary>
internal static class ArtPalette
{
    // Outlines: a warm near-black rather than pure black keeps the cartoon line soft.
    public static readonly SKColor Ink = new(0x2B, 0x19, 0x10);

    // Rock and earth.
    public static readonly SKColor RockDeep = new(0x24, 0x1C, 0x1A);
    public static readonly SKColor RockDark = new(0x3A, 0x2E, 0x2A);
    public static readonly SKColor Slate = new(0x55, 0x4C, 0x4C);
    public static readonly SKColor SlateLight = new(0x7A, 0x6E, 0x69);
    public static readonly SKColor SlateBlue = new(0x4B, 0x4F, 0x5C);
    public static readonly SKColor EarthDeep = new(0x3B, 0x24, 0x16);
    /// <summary>
    /// Earth, EarthDeep and RockDeep in turn shade the medal's face, from the lit spot outwards.
    /// </summary>
    public static readonly SKColor Earth = new(0x6B, 0x43, 0x26);
    public static readonly SKColor EarthLight = new(0x92, 0x63, 0x3A);
    public static readonly SKColor Sand = new(0xB8, 0x8A, 0x56);

    // Wood.
    public static readonly SKColor WoodDark = new(0x5A, 0x34, 0x1A);
    public static readonly SKColor Wood = new(0x8E, 0x56, 0x2C);
    /// <summary>
    /// The medal's box runs from WoodLight through Wood to WoodDark, top to bottom, so the three
    /// must stay in order of brightness for the light to seem to come from above.
    /// </summary>
    public static readonly SKColor WoodLight = new(0xC0, 0x80, 0x48);
    public static readonly SKColor WoodGrain = new(0x6E, 0x40, 0x20);

    // Light.
    public static readonly SKColor Lamp = new(0xFF, 0xD8, 0x5A);
    public static readonly SKColor LampHot = new(0xFF, 0xF6, 0xC8);
    /// <summary>
    /// The halos of the coin icon and the game icon fade this colour from alpha 150 to alpha 0.
    /// Using the same colour at both ends lets the glow thin out without changing its hue.
    /// </summary>
    public static readonly SKColor LampGlow = new(0xFF, 0xB8, 0x3A);

    // Gold and metal.
    public static readonly SKColor GoldDeep = new(0x9A, 0x5E, 0x0C);
    public static readonly SKColor Gold = new(0xF2, 0xB4, 0x22);
    /// <summary>
    /// Cup and medal rim shade from GoldLight through Gold to GoldDeep. Each channel falls along
    /// that row (red 255, 242, 154), and a change that breaks the order would upset the shine.
    /// </summary>
    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x6A);
    public static readonly SKColor GoldShine = new(0xFF, 0xF8, 0xD8);
    public static readonly SKColor Iron = new(0x7F, 0x88, 0x94);
    public static readonly SKColor IronDark = new(0x46, 0x4C, 0x56);
    /// <summary>
    /// Steel is the light end of the grey metals: the mine cart's tub goes from it through Iron to
    /// IronDark.
    /// </summary>
    public static readonly SKColor Steel = new(0xB8, 0xC2, 0xCC);

    // Paper and panels.
    public static readonly SKColor Parchment = new(0xF4, 0xE2, 0xBC);
    public static readonly SKColor ParchmentDark = new(0xD9, 0xBA, 0x85);
    public static readonly SKColor PanelStone = new(0x5E, 0x4A, 0x40);
    public static readonly SKColor PanelStoneDark = new(0x38, 0x2A, 0x24);

    // Signals.
    public static readonly SKColor Red = new(0xE2, 0x3B, 0x2E);
    public static readonly SKColor RedDark = new(0x8E, 0x1A, 0x16);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// Darker than Ink in each channel, so it still stands apart from the outlines.
    /// </summary>
    public static readonly SKColor Shadow = new(0x12, 0x08, 0x04);

    // Buttons: top and bottom of the face, and the rim below it.
    public static readonly SKColor GreenTop = new(0x8B, 0xE0, 0x4C);
    public static readonly SKColor GreenBottom = new(0x3C, 0xA0, 0x2A);
    public static readonly SKColor GreenRim = new(0x23, 0x63, 0x1A);
    public static readonly SKColor BlueTop = new(0x6C, 0xC8, 0xFF);
    public static readonly SKColor BlueBottom = new(0x2A, 0x78, 0xD8);
    public static readonly SKColor BlueRim = new(0x1A, 0x48, 0x8C);
    /// <summary>
    /// Not for buttons alone: the medal's ribbon and the book's cover begin their gradients with
    /// it, followed by Red and RedDark, so a new button colour shows up there too.
    /// </summary>
    public static readonly SKColor RedTop = new(0xFF, 0x7A, 0x5E);
    public static readonly SKColor RedBottom = new(0xD8, 0x32, 0x26);
    public static readonly SKColor RedRim = new(0x86, 0x18, 0x12);
    public static readonly SKColor GreyTop = new(0xC4, 0xC0, 0xBC);
    public static readonly SKColor GreyBottom = new(0x86, 0x80, 0x7C);
    public static readonly SKColor GreyRim = new(0x52, 0x4C, 0x48);

    // Gems.
    public static readonly SKColor Ruby = new(0xF0, 0x2C, 0x4C);
    public static readonly SKColor Sapphire = new(0x3A, 0x8C, 0xFF);
    /// <summary>
    /// The great gem of the game icon takes this colour, and so do two sectors of the wheel emblem.
    /// </summary>
    public static readonly SKColor Emerald = new(0x2E, 0xD0, 0x7A);
    public static readonly SKColor Amethyst = new(0xB0, 0x52, 0xF0);
    public static readonly SKColor Amber = new(0xFF, 0x9A, 0x2A);
    public static readonly SKColor Diamond = new(0xB8, 0xF4, 0xFF);
    public static readonly SKColor Magenta = new(0xFF, 0x48, 0xD0);

    // Miners.
    public static readonly SKColor Skin = new(0xF6, 0xBE, 0x94);
    public static readonly SKColor SkinShade = new(0xD8, 0x8E, 0x66);
    public static readonly SKColor Cheek = new(0xF0, 0x86, 0x78);
    public static readonly SKColor Boot = new(0x4A, 0x2C, 0x1A);
    public static readonly SKColor Leather = new(0x5E, 0x38, 0x1E);

    public static readonly SKColor CopperTunic = new(0xC2, 0x5E, 0x2A);
    public static readonly SKColor CopperTunicAlt = new(0x4E, 0x7A, 0x34);
    public static readonly SKColor CopperMetal = new(0xE8, 0x8C, 0x4A);
    public static readonly SKColor CopperMetalDark = new(0x9A, 0x4A, 0x20);
    public static readonly SKColor CopperTrousers = new(0x5C, 0x3A, 0x22);
    public static readonly SKColor BeardBrown = new(0x7A, 0x46, 0x22);

    /// <summary>
    /// The iron and gold groups list no metal pair of their own, unlike copper, silver, laser and
    /// crystal; Iron, IronDark, Gold and GoldDeep stand among the general metals above.
    /// </summary>
    public static readonly SKColor IronTunic = new(0x3C, 0x6C, 0xA6);
    public static readonly SKColor IronTunicAlt = new(0xB0, 0x8A, 0x2A);
    public static readonly SKColor IronTrousers = new(0x34, 0x3C, 0x4C);
    public static readonly SKColor BeardGinger = new(0xD0, 0x62, 0x22);

    public static readonly SKColor SilverTunic = new(0x22, 0x92, 0x7E);
    public static readonly SKColor SilverTunicAlt = new(0x8C, 0x34, 0x64);
    public static readonly SKColor SilverMetal = new(0xE2, 0xE8, 0xEE);
    public static readonly SKColor SilverMetalDark = new(0x8A, 0x96, 0xA4);
    public static readonly SKColor SilverTrousers = new(0x3A, 0x3A, 0x46);
    public static readonly SKColor BeardBlond = new(0xE8, 0xB8, 0x4A);

    public static readonly SKColor GoldTunic = new(0xB8, 0x22, 0x36);
    public static readonly SKColor GoldTunicAlt = new(0x2C, 0x4C, 0x96);
    public static readonly SKColor GoldTrousers = new(0x3C, 0x22, 0x2C);
    public static readonly SKColor BeardDark = new(0x3C, 0x26, 0x1A);

    public static readonly SKColor LaserTunic = new(0x6C, 0x3A, 0xB8);
    public static readonly SKColor LaserTunicAlt = new(0x1C, 0x94, 0x94);
    public static readonly SKColor LaserMetal = new(0x5A, 0x60, 0x7C);
    public static readonly SKColor LaserMetalDark = new(0x2A, 0x2C, 0x40);
    public static readonly SKColor LaserChrome = new(0xA8, 0xB2, 0xD8);
    public static readonly SKColor LaserTrousers = new(0x2A, 0x24, 0x42);
    public static readonly SKColor BeardGrey = new(0xCC, 0xC8, 0xD8);

    public static readonly SKColor CrystalTunic = new(0xDC, 0xF0, 0xFF);
    public static readonly SKColor CrystalTunicAlt = new(0xA8, 0x90, 0xE8);
    public static readonly SKColor CrystalMetal = new(0x9C, 0xE8, 0xFF);
    public static readonly SKColor CrystalMetalDark = new(0x36, 0x9C, 0xD6);
    public static readonly SKColor CrystalTrousers = new(0x34, 0x52, 0x8A);
    public static readonly SKColor BeardWhite = new(0xF6, 0xF6, 0xF8);

    /// <summary>Mixes two colours, <paramref name="t"/> 0 giving <paramref name="a"/> and 1 giving <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Going from 200 to 100 with t 0.25 gives 175. A t outside 0 to 1 runs past the end
        // colours, and the clamp keeps the result within a byte: t 3 would give -100 and becomes
        // 0. Exact halves round to the even number, so 2.5 becomes 2.
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        // Alpha is blended like the other channels, so mixing with a colour of another alpha also
        // changes the opacity.
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    /// <summary>
    /// Black takes on the alpha of c, so only the colour moves and the opacity stays. The default
    /// keeps 65 percent of each channel: Gold (242, 180, 34) becomes (157, 117, 22).
    /// </summary>
    public static SKColor Darker(SKColor c, float amount = 0.35f) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), amount);

    /// <summary>
    /// White borrows the alpha of c for the same reason: with opaque white, an alpha of 100 would
    /// rise to 154. By default each channel goes 35 percent of the way to 255, so Gold becomes
    /// (247, 206, 111).
    /// </summary>
    public static SKColor Lighter(SKColor c, float amount = 0.35f) => Mix(c, SKColors.White.WithAlpha(c.Alpha), amount);
}
