using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The colour scheme and tool shared by ten miner levels.</summary>
internal sealed record MinerFamily(
    MinerTool Tool,
    SKColor Tunic,
    SKColor Trousers,
    SKColor Helmet,
    SKColor HelmetDark,
    SKColor Beard,
    SKColor Gem,
    SKColor Glow,
    SKColor Cape,
    SKColor ToolMetal,
    SKColor ToolMetalDark);
