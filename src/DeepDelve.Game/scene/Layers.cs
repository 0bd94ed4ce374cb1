namespace DeepDelve.Game.Scene;

/// <summary>The sorting layers of the game scene, bottom first, as the game registers them.</summary>
internal static class Layers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Miner = "Miner";
    public const string Effect = "Effect";
    public const string UI = "UI";
    public const string Panel = "Panel";
    public const string PopupEffect = "PopupEffect";
    public const string Overlay = "Overlay";

    public static IReadOnlyList<string> BottomFirst { get; } = [Background, Default, Miner, Effect, UI, Panel, PopupEffect, Overlay];
}
