using DeepDelve.Game.Art;
using DeepDelve.Game.Mining;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The coins that burst out and fly into the gold counter. They fly over everything, panels included, on a layer
/// that spans the canvas from its origin, and rest with their pictures off.
/// </summary>
internal static class CoinPoolBuilder
{
    /// <summary>
    /// Enough for the gold rush's stream: twenty as the train sets off, then five every tenth of a second, each coin
    /// flying for a little over a second. With fewer, coins still in flight would be taken again and jump.
    /// </summary>
    public const int CoinCount = 72;

    public static void Build(SceneContext scene, HudBuilder.Hud hud)
    {
        var layer = hud.Root.Node("CoinLayer");
        var manager = layer.AddComponent(new CollectionParticleManager { dst = hud.CoinIcon, p = layer.Transform });
        var picture = scene.Art[ArtNames.Coin];
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = layer.Node("Coin" + i);
            var image = coin.Picture(picture, size: SceneKit.Square(46), fallback: SceneColors.Gold, layer: Layers.PopupEffect, corner: 23);
            image.Enabled = false;
            coin.AddComponent(new CollectingAnimation { _image = image });
            manager.CoinsListPool.Add(coin);
        }
    }
}
