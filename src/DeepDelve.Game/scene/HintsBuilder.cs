using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// Where the game says no, it says why: a note by the control that cannot act now, shown while the control is pointed
/// at and when it is pressed in vain (<see cref="HoverHint"/>, <see cref="RefusalReasons"/>), and one over the map's
/// edge when a miner at work is dragged down to it.
/// </summary>
internal static class HintsBuilder
{
    public const float NoteHeight = 48, NoteFont = 24;

    /// <summary>The height of a line after the first, in font sizes, as the window sets lines apart.</summary>
    private const float LineSpacing = 1.2f;

    /// <summary>
    /// A hidden note in lamp light, as wide as <paramref name="width"/>: one line on a dark badge, more on a dark plate
    /// (the badge's rim and shine are drawn for a single line).
    /// </summary>
    public static BriefNote Note(SceneContext scene, GameObject parent, string name, float x, float y, float width, string layer = Layers.UI,
        int lines = 1)
    {
        float height = NoteHeight + (lines - 1) * NoteFont * LineSpacing;
        var note = parent.Node(name, x, y).Hidden();
        if (lines == 1) note.Picture(scene.Art[ArtNames.Badge], size: new Vector2(width, height), fallback: SceneColors.Ink, layer: layer, corner: 16);
        else note.Flat(new Vector2(width, height), SceneColors.Ink.WithAlpha(0.92f), layer, corner: 18);
        var label = note.Node("Text").Label("", fontSize: NoteFont, size: new Vector2(width - 20, height - 10), layer: layer,
            color: SceneColors.Lamp, outline: 2);
        return note.AddComponent(new BriefNote { Label = label });
    }

    /// <summary>The control explains itself on its note whenever <paramref name="reason"/> has something to say.</summary>
    public static HoverHint Explains(this Button control, BriefNote note, Func<string?> reason)
        => control.GameObject.AddComponent(new HoverHint { Note = note, Reason = reason });

    /// <summary>
    /// The amount of gold <paramref name="label"/> shows is written out in full on a note at (<paramref name="x"/>,
    /// <paramref name="y"/>) from it, as wide as its digits, while the pointer rests on the digits, or anywhere on a
    /// label that fills a frame of its own (<paramref name="framed"/>: the counter's pill). The note lies above
    /// whatever else the label's panel draws.
    /// </summary>
    public static void ShowsInFull(SceneContext scene, Text label, float x, float y, float width = FullAmountWidth, bool framed = false)
    {
        var obj = label.GameObject;
        obj.AddComponent<GoldLabel>();
        var note = Note(scene, obj, "FullAmountNote", x, y, width, label.SortingLayer);
        var plate = note.GetComponent<Image>()!;
        plate.SortingOrder = OnTopOrder;
        note.Label!.SortingOrder = OnTopOrder + 1;
        note.GameObject.AddComponent(new DigitsNoteWidth { Plate = plate, Label = note.Label, MaxWidth = width });
        var texts = scene.Runtime.Services.Localization;
        var pointedAt = obj.Node("HoverArea");
        var area = pointedAt.Flat(size: label.Size, color: SceneColors.Ink.WithAlpha(0), layer: label.SortingLayer);
        area.RaycastTarget = true;
        if (!framed) pointedAt.AddComponent(new TextHoverArea { Label = label, Area = area });
        pointedAt.AddComponent(new HoverHint { Note = note, Reason = () => FullAmountNote.For(label, texts) });
    }

    /// <summary>
    /// An amount of gold on a button's face: the pointer resting on it rests on the button, so the button's own note
    /// writes the amount out in full whenever it has no reason to give.
    /// </summary>
    public static void ShowsInFullOnItsButton(Text label, ILocalization texts)
    {
        label.GameObject.AddComponent<GoldLabel>();
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<HoverHint>() is { } hint)
            {
                var reason = hint.Reason;
                hint.Reason = () => reason() ?? FullAmountNote.For(label, texts);
                return;
            }
        throw new InvalidOperationException($"{label.Transform.Path} stands on no control with a note.");
    }

    /// <summary>Room for an amount of twelve groups of digits, the most a line of the note holds.</summary>
    public const float FullAmountWidth = 600;

    private const int OnTopOrder = 50;

    /// <summary>
    /// The buy button and the locked arrow to the next level, on the buy panel's note: why the button cannot buy (a buy
    /// refused for a full board says so too), or else the price written out in full.
    /// </summary>
    public static void BuyPanel(GetMinerManager shop, BriefNote note, ILocalization texts)
    {
        if (shop.BuyButton?.Explains(note, () => RefusalReasons.Buy(shop, texts) ?? FullAmountNote.For(shop.GetCost(), texts)) is { } buy)
            shop.RefusedForFullBoard += buy.PressedInVain;
        shop.NextButton?.Explains(note, () => RefusalReasons.NextLevel(shop, texts));
    }

    /// <summary>A miner at work dragged down to the map's edge: call it home first.</summary>
    public static void CallHome(SceneContext scene, GameObject hud, BoardModel board)
    {
        var note = Note(scene, hud, "CallHomeNote", 0, MapLineY + 48, 520);
        note.Seconds = 2.4f;
        var texts = scene.Runtime.Services.Localization;
        board.WorkerKeptInMine += () => note.Say(texts.Get(RefusalReasons.CallHomeKey));
    }

    /// <summary>The spin button: its cooldown, or no video for it, on a note above it.</summary>
    public static void SpinButton(SceneContext scene, GameObject button, SpinWheelManager wheel, float noteY)
    {
        var texts = scene.Runtime.Services.Localization;
        var note = Note(scene, button.Transform.Parent!.GameObject, "SpinNote", 0, noteY, 460, Layers.Panel);
        button.GetComponent<Button>()!.Explains(note, () => RefusalReasons.Spin(wheel, texts));
    }
}
