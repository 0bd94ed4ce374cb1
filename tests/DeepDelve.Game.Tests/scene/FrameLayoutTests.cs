using System.Numerics;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// The small frames that hold more than one text (a level plaque's "Lv." and its number, the wheel's badge with its
/// multiplier and time, a notation button with its sample and check mark), measured with the game's font in each
/// language at their widest: every text, drawn as its alignment places it in its box, stays inside its frame and
/// clear of the other texts there. And the event row's badges stay inside the canvas, clear of the icons beside them.
/// </summary>
public sealed class FrameLayoutTests : IDisposable
{
    private static readonly TextWidths Widths = TextWidths.Load(AssetPaths.Font);

    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    /// <summary>Each frame, and what its texts say at their widest (by the label's name; the others say what the scene gave them).</summary>
    private static readonly (string Frame, (string Label, string Text)[] Widest)[] Frames =
    [
        ("NewMinerBuyPanel/Frame/Content/LevelBadge", [("Level", "60")]),
        ("BoxRewardPanel/Frame/Content/MinerReward/Plain/LevelBadge", [("Level", "60")]),
        ("BoxRewardPanel/Frame/Content/MinerReward/Video/LevelBadge", [("Level", "60")]),
        ("AdsRewardPanel/Frame/Content/AdsMinerObj/LevelBadge", [("Level", "60")]),
        ("UI/BuyPanel/BuyButton/LevelBadge", [("Level", "60")]),
        ("UI/BuyPanel/Next/LevelBadge", [("Level", "60")]),
        ("UI/EventRow/SpinBuff", [("SpinBuffText", "x 4"), ("SpinTimeText", "04:59")]),
        ("UI/EventRow/SpeedUp/SpeedUpTime", [("SpeedUPTimeText", "01:00")]),
        ("SettingPanel/Frame/Content/Notations/BtnLetters", [(SettingUImanager.OnMarkName, "✓")]),
        ("SettingPanel/Frame/Content/Notations/BtnScientific", [(SettingUImanager.OnMarkName, "✓")]),
        ("SettingPanel/Frame/Content/Notations/BtnEngineering", [(SettingUImanager.OnMarkName, "✓")]),
    ];

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Every_text_of_a_small_frame_stays_inside_it_and_clear_of_the_others(string code)
    {
        _played.SpeakIn(code);
        var faults = new List<string>();

        foreach (var (path, widest) in Frames)
        {
            var frame = _played.Find(path);
            var texts = TextsUnder(frame, widest).ToList();
            var box = Rect.Of(frame.GetComponent<Image>()!.Size, Vector2.Zero);
            foreach (var (label, _) in widest) Assert.True(texts.Any(t => t.Name == label), $"{path} holds its {label}");
            foreach (var (name, rect, content) in texts)
                if (!box.Holds(rect)) faults.Add($"{path}/{name} \"{content}\" at {rect} leaves its frame {box}");
            for (int i = 0; i < texts.Count; i++)
                for (int j = i + 1; j < texts.Count; j++)
                    if (texts[i].Rect.Overlaps(texts[j].Rect))
                        faults.Add($"{path}: \"{texts[i].Content}\" at {texts[i].Rect} covers \"{texts[j].Content}\" at {texts[j].Rect}");
        }

        Assert.True(faults.Count == 0, $"In {code}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_wheels_badge_stands_inside_the_canvas_clear_of_the_train_icon()
    {
        var badge = Bounds(_played.Find("UI/EventRow/SpinBuff"));
        var canvas = Rect.Of(new Vector2(720, 1280), Vector2.Zero);

        Assert.True(canvas.Holds(badge), $"the badge at {badge} leaves the canvas");
        Assert.False(badge.Overlaps(Bounds(_played.Find("UI/EventRow/TrainIcon"))), "the badge touches the train icon");
        Assert.True(canvas.Holds(Bounds(_played.Find("UI/EventRow/SpeedUp/SpeedUpTime"))), "the speed-up's badge leaves the canvas");
    }

    /// <summary>The frame's texts where the window draws them, relative to the frame's middle, with the widest contents put in.</summary>
    private static IEnumerable<(string Name, Rect Rect, string Content)> TextsUnder(GameObject frame, (string Label, string Text)[] widest)
    {
        foreach (var child in frame.Transform.Children)
        {
            var obj = child.GameObject;
            if (obj.GetComponent<Text>() is not { } text) continue;
            obj.GetComponent<LocalizedLabel>()?.Refresh();
            foreach (var (label, content) in widest)
                if (label == obj.Name) text.Content = content;
            if (text.Content.Length == 0) continue;
            var local = child.LocalPosition;
            yield return (obj.Name, Drawn(text, new Vector2(local.X, local.Y)), text.Content);
        }
    }

    /// <summary>The rectangle a one-line text covers: as wide as its letters, as high as its font, placed by its alignment in its box.</summary>
    private static Rect Drawn(Text text, Vector2 middle)
    {
        float width = Widths.Line(text.Content, text.FontSize);
        float left = text.Align switch
        {
            TextAlign.Left => middle.X - text.Size.X / 2,
            TextAlign.Right => middle.X + text.Size.X / 2 - width,
            _ => middle.X - width / 2,
        };
        return new Rect(left, middle.Y - text.FontSize / 2, left + width, middle.Y + text.FontSize / 2);
    }

    /// <summary>What the object's picture and its children's pictures cover on the canvas.</summary>
    private static Rect Bounds(GameObject obj)
    {
        Assert.True(TutorialAims.Bounds(obj, out var min, out var max), $"{obj.Name} draws nothing");
        return new Rect(min.X, min.Y, max.X, max.Y);
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public static Rect Of(Vector2 size, Vector2 middle) => new(middle.X - size.X / 2, middle.Y - size.Y / 2, middle.X + size.X / 2, middle.Y + size.Y / 2);

        public bool Holds(Rect r) => r.Left >= Left && r.Right <= Right && r.Bottom >= Bottom && r.Top <= Top;

        public bool Overlaps(Rect r) => r.Left < Right && Left < r.Right && r.Bottom < Top && Bottom < r.Top;

        public override string ToString() => $"[{Left:0}, {Bottom:0}]–[{Right:0}, {Top:0}]";
    }
}
