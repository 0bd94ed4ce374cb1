using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The frame every panel shares: a dim over the whole canvas that keeps the pointer from the game behind, a
/// centred frame with its title, a close button in the corner and a place for the panel's contents.
/// Panels start hidden and pop in each time they are shown.
/// </summary>
internal static class PanelFrame
{
    public sealed record Parts(GameObject Panel, GameObject Frame, GameObject Content, Image Backdrop, Animator Animator);

    /// <summary>The wide button that closes a panel once its news is read.</summary>
    public static readonly Vector2 OkButtonSize = new(260, 86);

    /// <summary>Frames lower than this take the small panel's picture, whose crest and rims suit a short frame.</summary>
    private const float SmallPanelHeight = 500;

    public static Parts Build(SceneContext scene, GameObject parent, string name, string titleKey, Vector2 size, Action? close)
    {
        var art = scene.Art;
        var panel = parent.Node(name).Hidden();
        var backdrop = panel.Node("Backdrop").AddComponent(new Image
        {
            Size = new Vector2(Width, Height),
            Color = SceneColors.Backdrop,
            RaycastTarget = true,
            SortingLayer = Layers.Panel,
        });
        var frame = panel.Node(PanelEntry.Frame);
        frame.Picture(art[size.Y < SmallPanelHeight ? ArtNames.PanelSmall : ArtNames.Panel], size: size, fallback: SceneColors.PanelStone,
            layer: Layers.Panel, corner: 28).RaycastTarget = true;
        // The title sits on the parchment, below the frame's crest, in ink.
        frame.Node("Title", 0, size.Y / 2 - 86).Localized(titleKey, fontSize: 40, size: new(size.X - 150, 56), color: SceneColors.Ink,
            outline: 0, layer: Layers.Panel);
        if (close != null) CloseButton(scene, frame, size, close);
        var content = frame.Node("Content", 0, -30);
        var animator = panel.AddComponent(new Animator());
        return new Parts(panel, frame, content, backdrop, animator);
    }

    /// <summary>A panel that pops in and has nothing more to its animation.</summary>
    public static Parts BuildPopping(SceneContext scene, GameObject parent, string name, string titleKey, Vector2 size, Action? close)
    {
        var parts = Build(scene, parent, name, titleKey, size, close);
        PanelAnimations.AddPopIn(parts.Animator, parts.Frame.Transform, parts.Backdrop);
        return parts;
    }

    private static void CloseButton(SceneContext scene, GameObject frame, Vector2 size, Action close)
        => frame.Node("CloseButton", size.X / 2 - 30, size.Y / 2 - 30).With(button =>
        {
            var picture = scene.Art[ArtNames.CloseButton];
            button.Picture(picture, size: SceneKit.Square(68), fallback: SceneColors.Red, layer: Layers.Panel, corner: 34);
            button.Clicks(close);
            if (picture == null) button.Node("Cross").Label("X", fontSize: 36, size: SceneKit.Square(60), layer: Layers.Panel);
        });

    /// <summary>A wide button named <paramref name="name"/>, its picture <paramref name="picture"/> and the caption of <paramref name="key"/> in the player's language.</summary>
    public static Button TextButton(SceneContext scene, GameObject parent, string name, float x, float y, string key, string picture, Vector2 size, Action action,
        float fontSize = 34)
    {
        var button = parent.Node(name, x, y);
        button.Picture(scene.Art[picture], size: size, fallback: picture == ArtNames.ButtonRed ? SceneColors.Red : SceneColors.Green,
            layer: Layers.Panel, corner: size.Y / 3);
        button.Node("Caption").Localized(key, fontSize: fontSize, size: size - new Vector2(20, 16), layer: Layers.Panel);
        return button.Clicks(action);
    }

    /// <summary>
    /// A button for a video: its play sign and caption on blue while a video is ready; grey, the play sign dimmed,
    /// saying that none is while it is not; while its reward is free, a "free" tag in place of the play sign, and the
    /// caption of <paramref name="freeKey"/> when the caption would speak of a video. The button has no picture of its
    /// own: its two faces take the pointer for it. Anything more on the ready face goes under its caption.
    /// </summary>
    public static VideoButton VideoButton(SceneContext scene, GameObject parent, string name, float x, float y, Vector2 size, string key,
        Action action, Action<GameObject>? underCaption = null, string? freeKey = null)
    {
        var button = parent.Node(name, x, y);
        var clicks = button.Clicks(action);
        var note = HintsBuilder.Note(scene, button, "Note", 0, size.Y / 2 + HintsBuilder.NoteHeight / 2 + 8, 460, Layers.Panel);
        var texts = scene.Runtime.Services.Localization;
        clicks.Explains(note, () => RefusalReasons.Video(clicks, texts));
        float signX = -size.X / 2 + 45, captionX = 24;
        var captionSize = new Vector2(size.X - 96, size.Y - 16);
        var paidOnly = new List<GameObject>();
        var freeOnly = new List<GameObject>();
        var ready = button.Node("Ready").With(face =>
        {
            face.Picture(scene.Art[ArtNames.ButtonBlue], size: size, fallback: SceneColors.Blue, layer: Layers.Panel, corner: size.Y / 3).RaycastTarget = true;
            var playSign = face.Node("PlaySign", signX, 2);
            playSign.Picture(scene.Art[ArtNames.PlaySign], size: SceneKit.Square(52), fallback: SceneColors.White, layer: Layers.Panel, corner: 26);
            paidOnly.Add(playSign);
            freeOnly.Add(face.Node("FreeTag", signX + 6, 2).Hidden().With(tag =>
            {
                tag.Flat(size: new Vector2(78, 44), color: SceneColors.Green, layer: Layers.Panel, corner: 14);
                tag.Node("Caption").Localized("free", fontSize: 22, size: new Vector2(74, 40), layer: Layers.Panel, outline: 2);
            }));
            float captionY = underCaption == null ? 0 : 12;
            var caption = face.Node("Caption", captionX, captionY);
            caption.Localized(key, fontSize: 30, size: captionSize with { Y = 40 }, layer: Layers.Panel);
            if (freeKey != null)
            {
                paidOnly.Add(caption);
                freeOnly.Add(face.Node("FreeCaption", captionX, captionY).Hidden().With(free =>
                    free.Localized(freeKey, fontSize: 30, size: captionSize with { Y = 40 }, layer: Layers.Panel)));
            }
            underCaption?.Invoke(face);
        });
        var waiting = button.Node("Waiting").Hidden().With(face =>
        {
            face.Picture(scene.Art[ArtNames.ButtonGrey], size: size, fallback: SceneColors.Grey, layer: Layers.Panel, corner: size.Y / 3).RaycastTarget = true;
            face.Node("PlaySign", signX, 2).Picture(scene.Art[ArtNames.PlaySign], size: SceneKit.Square(52), fallback: SceneColors.White, layer: Layers.Panel, corner: 26)
                .Color = SceneColors.Grey;
            face.Node("Caption", captionX, 0).Localized(NoVideoKey(scene), fontSize: 26, size: captionSize, layer: Layers.Panel);
        });
        return new VideoButton(clicks, ready, waiting, [.. paidOnly], [.. freeOnly]);
    }

    /// <summary>
    /// The caption of a video control with no video to show: one is on its way, or, with videos switched off in this
    /// game, none ever comes, and the caption promises none.
    /// </summary>
    public static string NoVideoKey(SceneContext scene) => scene.Runtime.Services.Ads.HasVideos ? "video_not_ready" : "video_off";
}
