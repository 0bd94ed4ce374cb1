using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// Every key through the runtime's input, as the keyboard feeds it: each does what a click on its button does, and
/// nothing where a click could not (a panel over the board, a hidden icon, a locked button). What changed is read as
/// one line of the game's state, so a row says both what a key did and that it did nothing else.
/// </summary>
public sealed class KeyboardShortcutsTests : IDisposable
{
    /// <summary>
    /// Only panels named here appear in the state, in this order and not in the order of opening. A
    /// new panel with a key must be added, or its opening would go unseen.
    /// </summary>
    private static readonly string[] Panels = ["MinerCollectionPanel", "SettingPanel", "KeysPanel", "SpinPanel", "GoldRushPanel", "ExitPanel"];

    private readonly PlayedGame _play = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _play.Dispose();

    private GameManager Game => _play.Game;

    /// <summary>
    /// Slot 1 holds a miner in the save. Its collider is off while a panel covers the board.
    /// </summary>
    private bool MinerTouchable => _play.MinerIn(1)!.GetComponent<BoxCollider2D>()!.Enabled;

    private void Press(Key key) => _play.Driver.PressKey(key);

    /// <summary>What the keys can change, aspect by aspect.</summary>
    private (string Aspect, string Value)[] State() =>
    [
        ("miners", Game.MinerPos.Count(p => p is > 0 and <= 60).ToString()),
        ("buy level", Game.minerNumber.ToString()),
        ("open", "[" + string.Join(" ", Panels.Where(p => _play.Find(p).ActiveSelf)) + "]"),
        ("music", Game.BGM ? "on" : "off"),
        ("sound", Game.Fx ? "on" : "off"),
    ];

    private string OpenPanels => State().Single(a => a.Aspect == "open").Value;

    /// <summary>The aspects that changed, "aspect before → after", or "" when nothing did.</summary>
    private string Change(Action act)
    {
        // The snapshot must come before the action. Pairing by position works because State
        // returns the same aspects in the same order each time.
        var before = State();
        act();
        return string.Join("; ", before.Zip(State()).Where(p => p.First != p.Second).Select(p => $"{p.First.Aspect} {p.First.Value} → {p.Second.Value}"));
    }

    /// <summary>
    /// The save has two miners and buy level 2, with the next level unlocked and room and gold for
    /// a purchase. Q has no action and stands for any unbound key.
    /// </summary>
    [Theory]
    [InlineData(Key.B, "miners 2 → 3")]
    [InlineData(Key.Space, "miners 2 → 3")]
    [InlineData(Key.Right, "buy level 2 → 3")]
    [InlineData(Key.Left, "buy level 2 → 1")]
    [InlineData(Key.C, "open [] → [MinerCollectionPanel]")]
    [InlineData(Key.S, "open [] → [SpinPanel]")]
    [InlineData(Key.T, "open [] → [GoldRushPanel]")]
    [InlineData(Key.M, "music on → off")]
    [InlineData(Key.N, "sound on → off")]
    [InlineData(Key.Escape, "open [] → [ExitPanel]")]
    [InlineData(Key.Q, "")]
    public void Each_key_does_what_its_button_does(Key key, string change)
        => Assert.Equal(change, Change(() => Press(key)));

    /// <summary>
    /// The settings are open before the snapshot, so Escape reads as closing them, and the exit
    /// panel must not open in the same press.
    /// </summary>
    [Theory]
    [InlineData(Key.B, "")]
    [InlineData(Key.Space, "")]
    [InlineData(Key.Right, "")]
    [InlineData(Key.Left, "")]
    [InlineData(Key.C, "")]
    [InlineData(Key.S, "")]
    [InlineData(Key.T, "")]
    [InlineData(Key.M, "music on → off")]
    [InlineData(Key.N, "sound on → off")]
    [InlineData(Key.Escape, "open [SettingPanel] → []")]
    public void Under_an_open_panel_the_board_keys_do_nothing_and_the_music_and_sound_still_switch(Key key, string change)
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);

        Assert.Equal(change, Change(() => Press(key)));
    }

    [Fact]
    public void Every_panel_open_alone_keeps_the_board_keys_from_the_hud()
    {
        foreach (var panel in _play.Hud.Panels.BottomFirst)
        {
            panel.Switch(true);
            Assert.True(panel.IsOpen, panel.Name);
            Assert.True(Change(() => Press(Key.B)).Length == 0, panel.Name + " open");
            CloseEveryPanel();
        }
    }

    /// <summary>
    /// Closes the open panels top first, so that one a closing opens beneath (the new miner's brings the unlock news) is
    /// closed too, and lets their animations end.
    /// </summary>
    private void CloseEveryPanel()
    {
        foreach (var panel in _play.Hud.Panels.BottomFirst.Reverse())
            if (panel.IsOpen) panel.Switch(false);
        _play.Advance(0.5);
        Assert.False(_play.Hud.Panels.AnyOpen());
    }

    /// <summary>Opens a panel in the next fixed step, as a trigger would: after the pointer read the screen, before the keys are read.</summary>
    private sealed class OpensInTheFixedStep : Behaviour
    {
        public PanelEntry? Panel;

        protected override void FixedUpdate()
        {
            Panel?.Switch(true);
            Panel = null;
        }
    }

    /// <summary>
    /// The screen the pointer read as the frame began has no panel yet; the key, read later in the frame, still meets
    /// the panel that opened in between.
    /// </summary>
    [Fact]
    public void A_key_meets_a_panel_that_opened_earlier_in_its_frame()
    {
        using var play = new PlayedGame(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()), frameSeconds: 0.02);
        var opener = play.Find("Keyboard").AddComponent(new OpensInTheFixedStep());
        play.Frames(1);
        var input = play.Driver.Runtime.Input;
        input.MovePointer(new System.Numerics.Vector2(0, 300));
        int miners = play.Game.MinerPos.Count(p => p > 0);

        opener.Panel = play.Hud.Panels.Named("SettingPanel");
        play.Driver.PressKey(Key.B);

        Assert.True(play.Hud.SettingPanel!.ActiveSelf);
        Assert.Equal(miners, play.Game.MinerPos.Count(p => p > 0));
    }

    [Fact]
    public void The_switch_keys_change_what_the_open_settings_show()
    {
        _play.Driver.Click("SettingsButton");

        Press(Key.M);

        Assert.True(_play.Find("BtnBGM/Off").ActiveSelf);
        Assert.False(_play.Find("BtnBGM/On").ActiveSelf);
    }

    /// <summary>
    /// The icon is hidden by hand and one frame runs before the key, which must then find nothing
    /// to press.
    /// </summary>
    [Theory]
    [InlineData(Key.S, "SpinIcon")]
    [InlineData(Key.T, "TrainIcon")]
    public void An_icon_that_is_hidden_cannot_be_opened_by_its_key(Key key, string icon)
    {
        _play.Find(icon).SetActive(false);
        _play.Frames(1);

        Assert.Equal("", Change(() => Press(key)));
    }

    /// <summary>
    /// No gold locks the buy button. A best of 3 locks the arrow, since buy level 2 needs 2 + 6 =
    /// 8. Both keys are pressed inside one Change, so an effect of either would show.
    /// </summary>
    [Fact]
    public void A_locked_button_locks_its_key()
    {
        Game.totalMoney = 0;
        Game.MaxMergetNumber = 3;
        // The best level was written directly, so the arrow is told to work out its lock again.
        _play.Driver.Get<GetMinerManager>("BuyPanel").SetNextButton();
        _play.Frames(1);

        Assert.Equal("", Change(() =>
        {
            Press(Key.B);
            Press(Key.Right);
        }));
    }

    /// <summary>
    /// The first B buys, C opens the collection, and the second B then meets an open panel and buys
    /// nothing. Taken all in one frame, the third key could have bought a fourth miner. The ignored
    /// key must still be used up, leaving none waiting to act once the panel closes.
    /// </summary>
    [Fact]
    public void Keys_pressed_together_are_taken_one_a_frame_each_meeting_what_the_one_before_opened()
    {
        var input = _play.Driver.Runtime.Input;

        string change = Change(() =>
        {
            input.PressKey(Key.B);
            input.PressKey(Key.C);
            input.PressKey(Key.B);
            _play.Frames(3);
        });

        Assert.Equal("miners 2 → 3; open [] → [MinerCollectionPanel]", change);
        Assert.Equal(0, input.WaitingKeys);
    }

    /// <summary>
    /// Closing the upper panel must not free the miners while the settings are still open; they
    /// become touchable only after the second press.
    /// </summary>
    [Fact]
    public void The_keys_list_opens_from_the_settings_over_them_and_the_back_key_closes_it_first()
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);
        _play.Driver.Click("KeysButton");

        Assert.Equal("[SettingPanel KeysPanel]", OpenPanels);
        Assert.False(MinerTouchable);
        _play.Driver.PressBack();
        Assert.Equal("[SettingPanel]", OpenPanels);
        Assert.False(MinerTouchable);
        _play.Driver.PressBack();
        Assert.Equal("[]", OpenPanels);
        Assert.True(MinerTouchable);
    }

    [Fact]
    public void A_new_player_can_follow_the_tutorials_buy_step_with_the_keyboard()
    {
        using var newGame = new PlayedGame(tutorialDim: true);
        newGame.Frames(2);
        var tutorial = TutorialManager.Instance!;
        Assert.True(tutorial.Tutorial1!.ActiveInHierarchy);

        newGame.Driver.PressKey(Key.B);
        newGame.Driver.PressKey(Key.Space);
        newGame.Advance(0.3);

        Assert.Equal(2, newGame.Game.MinerPos.Count(level => level == 1));
        Assert.False(tutorial.Tutorial1.ActiveInHierarchy);
    }
}
