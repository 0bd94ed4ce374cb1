/*
 * Starts a fresh game through PlayedGame and checks what its scene holds and how it answers
 * clicks, passing time and a change of language. xUnit builds a new instance for each test case
 * and disposes it afterwards, so no case sees what another did to its game. The tests set state
 * straight on Game and Hud, let time pass through Driver, and then read the objects back. Objects
 * are looked up by name or path, so renaming one in the scene breaks tests here. Advance takes
 * seconds, Frames a number of frames.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Mining;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

public sealed class GameSceneTests : IDisposable
{
    private readonly PlayedGame _played = new();

    private UIManager Hud => _played.Hud;

    public void Dispose() => _played.Dispose();

    [Fact]
    public void A_new_game_starts_without_errors()
    {
        _played.Driver.Advance(2);

        Assert.DoesNotContain(_played.Driver.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_board_has_twelve_empty_slots_in_order_ready_to_take_a_miner()
    {
        var position = _played.Game.Position!.Transform;

        // Comparing whole sequences checks number and order at once: a thirteenth child, or "10"
        // sorted in after "1", would fail.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n.ToString()), position.Children.Select(c => c.Name));
        Assert.All(position.Children, slot =>
        {
            Assert.Equal("Pos", slot.GameObject.Tag);
            Assert.True(slot.GameObject.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.NotNull(slot.GameObject.GetComponent<DropParent>());
            // The collider is on while the button is off, so an empty slot can be hit by a drop
            // without answering as a button.
            Assert.False(slot.GameObject.GetComponent<Button>()!.Enabled);
            var label = slot.Find("TextMinerNumber")!.GameObject;
            Assert.NotNull(label.GetComponent<Text>());
            Assert.False(label.ActiveSelf);
        });
    }

    [Fact]
    public void The_map_edge_the_top_menu_and_the_trash_can_are_triggers_the_pointer_passes()
    {
        // The name is passed as the assertion's message, so a failure tells which of the three
        // objects takes the pointer.
        foreach (var name in new[] { "Map", "TopMenu", "TrashCan" })
            Assert.False(_played.Driver.Find(name).GetComponent<BoxCollider2D>()!.ReceivesPointer, name);

        var can = _played.Driver.Find("TrashCan");
        Assert.Equal("trashcan", can.Tag);
        var lid = can.GetComponent<TrashCanSrc>()!;
        Assert.True(lid.TrashCan1!.ActiveSelf);
        Assert.False(lid.TrashCan2!.ActiveSelf);
        Assert.True(_played.Driver.Find("Map").Transform.Position.Y < _played.Slot(1).Transform.Position.Y + 150);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(60)]
    public void Every_level_has_a_miner_template_that_starts_idle(int level)
    {
        // The level is part of the template's path, while the instance is named by the number
        // alone: level 30 loads "Prefabs/Miner30" and yields an object named "30".
        var miner = _played.Driver.Runtime.Templates.Load("Prefabs/Miner" + level)!.Instantiate();

        Assert.Equal(level.ToString(), miner.Name);
        Assert.Equal("Miner", miner.Tag);
        Assert.NotNull(miner.GetComponent<BoxCollider2D>());
        Assert.NotNull(miner.GetComponent<DragDrop>());
        Assert.False(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        var sprite = miner.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Miner", sprite.SortingLayer);
        Assert.NotNull(sprite.Sprite);
        var animator = miner.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("isStop"));
        Assert.Equal(2, animator.States.Count);
        Assert.False(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_miner_swings_while_it_works_and_stands_still_when_stopped()
    {
        _played.Game.AddMiner(1, 0, false);
        var animator = _played.Occupant(1)!.GetComponent<Animator>()!;
        // Two frames let the animator settle into its resting state before that state is kept for
        // comparison. The change of isStop below gets two frames as well, since the state is read
        // only after the animator has run.
        _played.Driver.Frames(2);
        var resting = animator.CurrentState;

        animator.SetBool("isStop", false);
        _played.Driver.Frames(2);

        // States are compared by reference, so this holds only if the animator has moved to
        // another state object.
        Assert.NotSame(resting, animator.CurrentState);
        Assert.True(animator.CurrentState!.Clip.Loop);
    }

    [Theory]
    [InlineData("Box/RandomBox", "Box")]
    [InlineData("Box/MinerBox", "MinerBox")]
    public void Boxes_have_templates_of_their_own(string path, string name)
        => Assert.Equal(name, _played.Driver.Runtime.Templates.Load(path)!.Instantiate().Name);

    [Fact]
    public void Every_panel_starts_hidden_and_its_close_control_closes_it()
    {
        // The miner serves as a probe: its collider is checked after each close, so a panel that
        // left the board's miners switched off would be caught by name.
        _played.Game.AddMiner(1, 0, false);
        foreach (var panel in Hud.Panels.BottomFirst)
        {
            // Checked inside the loop, this also shows that opening and closing the earlier panels
            // did not open this one.
            Assert.False(panel.IsOpen, panel.Name);
            // The unlock news shows only while a level can be unlocked.
            _played.Game.MaxMergetNumber = panel.Panel == Hud.NewMinerBuyPanel ? 7 : 1;
            panel.Switch(true);
            // The wait lets the opening run before the close control is clicked; the one after the
            // click does the same for the closing. Each panel is closed before the next opens, so
            // none covers another's control.
            _played.Driver.Advance(0.3);

            _played.Driver.Click(panel.Name + "/" + panel.CloseControl);
            _played.Driver.Advance(0.3);

            Assert.False(panel.IsOpen, panel.Name);
            Assert.True(_played.Occupant(1)!.GetComponent<BoxCollider2D>()!.Enabled, panel.Name);
        }
    }

    [Theory]
    [InlineData("SpinIcon", "SpinPanel")]
    [InlineData("TrainIcon", "GoldRushPanel")]
    [InlineData("SettingsButton", "SettingPanel")]
    public void The_hud_buttons_open_their_panels(string button, string panel)
    {
        // The flag is set before SetIcon runs, so that the icons are set with it in place; a frame
        // then passes before the click.
        _played.Game.Istutorial = true;
        Hud.SetIcon();
        _played.Driver.Frames(1);

        _played.Driver.Click(button);

        Assert.True(_played.Driver.Find(panel).ActiveSelf);
    }

    [Fact]
    public void An_open_panel_keeps_the_pointer_from_the_buttons_behind_it()
    {
        Hud.SetSettingPanel(true);
        _played.Driver.Advance(0.3);

        // The click goes to a point, not to a named object, so whatever lies on top there takes
        // it.
        _played.Driver.ClickAt(new Vector2(_played.Driver.Find("BuyButton").Transform.Position.X, -585));

        // A purchase into the first slot would leave its miner's number here; 0 means that nothing
        // was bought.
        Assert.Equal(0, _played.Game.MinerPos[0]);
    }

    [Fact]
    public void A_floating_gold_text_rises_fades_and_goes_back_to_rest()
    {
        var text = _played.Game.TextEffectPool[0];
        // The parent is remembered before the text is moved under the slot, because the animation
        // has to bring it back there.
        var rest = text.Transform.Parent;
        var slot = _played.Slot(1).Transform;
        text.Transform.SetParent(slot);
        text.Transform.LocalPosition = new Vector3(0, 105, 0);
        // Activating the object is what sets its animation going; the parent and the start height
        // are in place by then.
        text.SetActive(true);

        _played.Driver.Advance(0.45);
        // The text started at 105, so after 0.45 s it must stand between 145 and 185.
        Assert.InRange(text.Transform.LocalPosition.Y, 105 + 40, 105 + 80);

        // By now 1.05 s have passed in all, enough for the text to end, switch itself off and
        // return to its old parent.
        _played.Driver.Advance(0.6);
        Assert.False(text.ActiveSelf);
        Assert.Same(rest, text.Transform.Parent);
        Assert.Same(text.GetComponent<EndTextGoldAnim>()!.parent!.Transform, rest);
    }

    [Fact]
    public void Coins_fly_from_the_canvas_to_the_gold_counter_icon()
    {
        var coins = CollectionParticleManager.Instance!;
        Assert.Same(_played.Driver.Find("CoinIcon").Transform, coins.dst);
        Assert.Equal(Vector3.Zero, coins.p!.Position);

        coins.StartCoinParticle(5);

        // No frame passes after the call, so the five coins must show at once. Coins are counted
        // by their enabled image, as the pool's other coins stay in the list with theirs off.
        Assert.Equal(5, coins.CoinsListPool.Count(c => c.GetComponent<CollectingAnimation>()!._image!.Enabled));
    }

    [Fact]
    public void Captions_follow_the_language()
    {
        var caption = _played.Driver.Find("BuyCaption").GetComponent<Text>()!;
        Assert.Equal("Buy", caption.Content);

        // No frame passes before the caption is read again, so the change of language has to reach
        // the text within this call.
        _played.Driver.Runtime.Services.Localization.SetLanguage("Japanese");

        Assert.Equal("購入", caption.Content);
    }
}
