using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The notice of a failed save, restore or snapshot, a strip across the top of the mine over everything else: what
/// failed, where, and what the game does about it. It listens to the game state's save events; a tap puts it away.
/// </summary>
internal static class SaveNoticeBuilder
{
    private const float NoticeY = 380;
    private static readonly Vector2 Size = new(680, 132);

    public static SaveNotice Build(SceneContext scene, GameManager game)
    {
        // A root of its own, made after the tutorial's: what became of the player's files is told over its dim too,
        // and a tap puts it away there as anywhere.
        var root = scene.Root("SaveNotice");
        var notice = root.AddComponent<SaveNotice>();
        notice.Panel = root.Node("SaveNoticePanel", 0, NoticeY).Hidden().With(panel =>
        {
            panel.Flat(Size, SceneColors.Red.WithAlpha(0.92f), Layers.Overlay, 22);
            var title = panel.Node("SaveNoticeTitle", 0, 36);
            title.Localized(SaveNotice.SaveFailedKey, 30, new Vector2(650, 40), Layers.Overlay, SceneColors.GoldLight);
            notice.Title = title.GetComponent<LocalizedLabel>();
            notice.Place = panel.Node("SaveNoticePlace", 0, -2).Label("", 20, new Vector2(650, 30), Layers.Overlay, outline: 2);
            var detail = panel.Node("SaveNoticeRetry", 0, -38);
            detail.Localized(SaveNotice.SaveRetryKey, 22, new Vector2(650, 30), Layers.Overlay, SceneColors.Parchment);
            notice.Detail = detail.GetComponent<LocalizedLabel>();
            panel.Clicks(notice.Hide);
        });
        game.SaveFailed += notice.Show;
        game.PartNotSaved += notice.ShowPartFailure;
        game.Saved += notice.SaveWritten;
        game.RestoreFailed += notice.ShowRestoreFailure;
        game.SnapshotFailed += notice.ShowSnapshotFailure;
        game.LoadMended += notice.ShowLoadMended;
        return notice;
    }
}
