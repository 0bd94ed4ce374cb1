using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The colour scheme and tool shared by ten miner levels. The family's two tunics take turns from one level to
/// the next, so that neighbours never wear the same colour.
/// </summary>
internal sealed record MinerFamily(
    MinerTool Tool,
    SKColor Tunic,
    SKColor TunicAlt,
    SKColor Trousers,
    SKColor Helmet,
    SKColor HelmetDark,
    SKColor Beard,
    SKColor Gem,
    SKColor Glow,
    SKColor ToolMetal,
    SKColor ToolMetalDark);
