/*
 * Tests place miners in slots, drag one onto another of its level, and check the board state, the
 * money, the sounds, the log and what is drawn. Each test plays a game of its own, because xUnit
 * makes a new instance for every test and Dispose ends that instance's game. MaxMergetNumber
 * steers the outcome: set above the level about to be made, it keeps the new-miner popup shut so
 * the board animation stands alone; left as a new game has it, the merge opens the popup and pays.
 * Advance and Frames carry the game through the animations between checks.
 */
using DeepDelve.Game.UI;
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Tests.PlayedGame;

namespace DeepDelve.Game.Tests.Board;

public sealed class MergeTests : IDisposable
{
    private readonly PlayedGame _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// These properties look their object up on each use instead of keeping it, so a check made
    /// after a restart or a change of scene objects reads the current one.
    /// </summary>
    private GameManager Game => _board.Game;
    private GameObject PopupPanel => _board.Find("NewMinerPanel");
    private GetNewMinerPopupManager Popup => PopupPanel.GetComponent<GetNewMinerPopupManager>()!;
    private Transform EffectParent => _board.Find("EffectParent").Transform;
    private List<string> Played => _board.Driver.Audio.Played;
    private List<GameObject> Coins => CollectionParticleManager.Instance!.CoinsListPool;
    private Button NextLevelButton => _board.Find("NextButton").GetComponent<Button>()!;
    /// <summary>The names of the miner objects under the slot: its miner, and a placeholder or merge halves.</summary>
    private IEnumerable<string> MinersIn(int slot)
        => _board.Slot(slot).Transform.Children.Where(c => BoardNames.TryNumber(c.Name, out _) && GameObject.IsAlive(c.GameObject)).Select(c => c.Name);

    private string Label(int slot) => _board.Slot(slot).Transform.Find(BoardNames.NumberLabel)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>Drags the miner of one slot onto the miner of another and lets go there.</summary>
    private GameObject Merge(int from, int onto)
    {
        // The miner is fetched before the drag because a merge empties its slot; the returned
        // reference still lets a test ask whether the old object was destroyed or went home.
        var dragged = _board.MinerIn(from)!;
        _board.DragTo(dragged, Centre(_board.MinerIn(onto)!));
        return dragged;
    }

    /// <summary>
    /// Gains is zero-based, with level n at entry n - 1, so entry 2 for level 2 is the gain of
    /// level 3. Level 59 reads entry 59, the gain of level 60. Level 60 has no next level, so it
    /// takes that same last entry, times 6000.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 60)]
    [InlineData(30, 30, 60)]
    [InlineData(59, 59, 60)]
    [InlineData(60, 59, 6000)]
    public void The_discovery_reward_is_sixty_cycles_of_the_next_level_and_six_thousand_of_the_last(int level, int entry, int cycles)
        => Assert.Equal(EconomyTables.Gains[entry] * cycles, GetNewMinerPopupManager.DiscoveryReward(EconomyTables.Gains, level));

    [Fact]
    public void The_first_merge_of_a_new_game_makes_level_2_opens_the_popup_and_pays_its_reward_at_once()
    {
        _board.Place(1, 1);
        _board.Place(1, 2);
        double reward = Game.GainPerSecMiner[2] * 60;

        var dragged = Merge(1, 2);

        Assert.True(dragged.IsDestroyed);
        Assert.Equal([0, 2], Game.MinerPos[..2]);
        Assert.Equal(2, Game.MaxMergetNumber);
        Assert.True(PopupPanel.ActiveSelf);
        Assert.Equal("+ " + Game.ChangeFormat(reward), Popup.MoneyText!.Content);
        // The popup is still open here, so the payment does not wait for it to be closed. The sum
        // is exact because miners resting in slots earn nothing.
        Assert.Equal(GameManager.StartingGold + reward, Game.totalMoney);
        // The slot the miner left must be ready for another one: its collider is on again and its
        // level number is hidden.
        Assert.True(_board.Slot(1).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(_board.Slot(1).Transform.Find(BoardNames.NumberLabel)!.GameObject.ActiveSelf);
        Assert.False(Game.MinerPosMap[0]);
    }

    [Fact]
    public void Merging_to_a_level_reached_before_pays_nothing_opens_nothing_and_still_refreshes_the_unlock_button()
    {
        Game.MaxMergetNumber = 7;
        // Switched off by hand, so that finding it on after the merge proves the refresh ran even
        // though no reward was paid.
        NextLevelButton.Interactable = false;
        _board.Place(1, 1);
        _board.Place(1, 2);

        Merge(1, 2);

        Assert.Equal(2, Game.MinerPos[1]);
        Assert.Equal(7, Game.MaxMergetNumber);
        Assert.False(PopupPanel.ActiveSelf);
        Assert.Equal(GameManager.StartingGold, Game.totalMoney);
        Assert.True(NextLevelButton.Interactable);
    }

    [Fact]
    public void Two_miners_of_the_last_level_stay_as_they_are_and_the_log_says_Final_Object()
    {
        var dragged = _board.Place(60, 1);
        var target = _board.Place(60, 2);
        // The resting position is noted before the drag, since a refused merge has to bring the
        // miner back to exactly this point.
        var home = dragged.Transform.Position;

        Merge(1, 2);

        Assert.Contains("Final Object", _board.Driver.LogLines);
        Assert.Equal([60, 60], Game.MinerPos[..2]);
        Assert.Equal(home, dragged.Transform.Position);
        Assert.False(target.IsDestroyRequested);
        Assert.False(PopupPanel.ActiveSelf);
    }

    [Fact]
    public void The_board_animation_keeps_the_old_label_until_the_halves_meet_then_bursts_plays_the_merge_sound_and_pops()
    {
        Game.MaxMergetNumber = 5;
        _board.Place(3, 1);
        var target = _board.Place(3, 2);
        var scale = target.Transform.LocalScale;
        // Drops the sounds made while the board was set up, so the checks below hear only the
        // merge.
        Played.Clear();

        Merge(1, 2);

        // The merged miner takes over the slot at the drop but stays inactive while the halves
        // fly, so the state is already level 4 while the player still reads 3.
        var merged = _board.MinerIn(2)!;
        Assert.Equal("4", merged.Name);
        Assert.False(merged.ActiveSelf);
        Assert.Equal("3", Label(2));
        Assert.DoesNotContain(GameSounds.Merge, Played);

        _board.Advance(0.2);
        Assert.True(merged.ActiveSelf);
        Assert.Equal("4", Label(2));
        Assert.Contains(GameSounds.Merge, Played);
        Assert.Equal((2, _board.SlotCentre(2)), _board.Driver.Bursts.Played.Single());
        Assert.Equal(["4"], MinersIn(2)); // the halves have gone

        // By now the pop is over: the swell must have returned to the scale the old miner had, and
        // the burst taken from pool entry 0 must be back under its parent, with the index moved on
        // to entry 1 for the next merge.
        _board.Advance(0.3);
        Assert.Equal(scale, merged.Transform.LocalScale);
        Assert.Same(Game.ParticleParent!.Transform, Game.GetMinerParticlePool[0].Transform.Parent);
        Assert.Equal(1, Game.MinerGetParticlePoolIndex);
    }

    [Fact]
    public void A_merged_miner_that_disappears_during_its_pop_is_logged_and_the_animation_ends()
    {
        Game.MaxMergetNumber = 5;
        _board.Place(2, 1);
        _board.Place(2, 2);
        Merge(1, 2);

        // Destroyed while the halves are still flying, so every step of the pop that follows finds
        // no miner.
        GameObject.Destroy(_board.MinerIn(2));
        _board.Advance(0.5);

        // The exact count shows that the animation neither stops at the first missing miner nor
        // runs on without end. The pool index then moves to 1, just as after an undisturbed merge.
        Assert.Equal(10, _board.Driver.LogLines.Count(l => l == "Coroutine MinerObj Null"));
        Assert.Equal(1, Game.MinerGetParticlePoolIndex);
    }

    [Fact]
    public void The_popup_flies_two_copies_together_large_then_sends_ten_coins_and_five_clinks()
    {
        _board.Place(1, 1);
        _board.Place(1, 2);
        Merge(1, 2);
        // Three objects wait under EffectParent at the opening: the two flying copies and the new
        // miner, of which a single one is left once the flight is over.
        Assert.Equal(3, EffectParent.ChildCount);
        Assert.All(EffectParent.Children, c => Assert.Equal("PopupEffect", c.GameObject.GetComponent<SpriteRenderer>()!.SortingLayer));

        _board.Advance(1);

        Assert.True(_board.Find("Effect").ActiveSelf);
        var centre = Assert.Single(EffectParent.Children);
        Assert.True(centre.GameObject.ActiveSelf);
        // The position table is zero-based too, so entry 1 belongs to level 2.
        Assert.Equal(Game.minerPosVector[1], centre.LocalPosition);
        Assert.Equal(10, Coins.Count(c => c.GetComponent<Image>()!.Enabled));
        Assert.Equal(5, Played.Count(c => c == GameSounds.Coin));
        Assert.Contains(GameSounds.NewMiner, Played);
    }

    [Fact]
    public void The_popup_shows_its_miners_far_larger_than_on_the_board_centred_on_the_glow_and_inside_the_panel()
    {
        _board.Place(1, 1);
        _board.Place(1, 2);
        Merge(1, 2);
        var frame = _board.Find("NewMinerPanel/Frame");
        float width = frame.GetComponent<Image>()!.Size.X, middle = frame.Transform.Position.X;

        // Frame by frame through the flight, while the panel pops in: the copies never reach past the panel's sides.
        for (int step = 0; step < 60; step++)
        {
            // The panel is scaled while it pops in, so its half width is worked out anew each
            // frame; a fixed width would let copies stick out of a panel that is still small.
            float halfWidth = width / 2 * frame.Transform.LossyScale.X;
            foreach (var copy in EffectParent.Children.Where(c => c.GameObject.ActiveSelf))
            {
                var (min, max) = Figure(copy);
                Assert.InRange(min.X, middle - halfWidth, middle + halfWidth);
                Assert.InRange(max.X, middle - halfWidth, middle + halfWidth);
            }
            _board.Frames(1);
        }
        _board.Advance(1);

        var (low, high) = Figure(Assert.Single(EffectParent.Children));
        // Both sizes come from the collider box around the figure, so transparent picture margins
        // cannot make the popup miner seem larger than it is.
        var (boardLow, boardHigh) = Figure(_board.MinerIn(2)!.Transform);
        Assert.True(high.Y - low.Y > 1.5f * (boardHigh.Y - boardLow.Y), $"{high.Y - low.Y} units tall on the popup");
        var glow = _board.Find("Effect").Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(glow.X, glow.Y), (low + high) / 2), 0, 20);
    }

    public static TheoryData<int> EveryLevel => new(Enumerable.Range(1, EconomyTables.LevelCount));

    /// <summary>
    /// Runs once per level because the pictures differ in size and pivot, and one tall miner is
    /// enough to cover a text. The popup is opened directly, without a merge, and takes the level
    /// to show from MaxMergetNumber.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_popup_miners_stay_between_the_title_and_the_reward_text_through_the_flight_and_the_pop(int level)
    {
        Game.MaxMergetNumber = level;
        _board.Hud.SetNewMinerPanel(true);
        var title = _board.Find("NewMinerPanel/Frame/Title").GetComponent<Text>()!;
        var reward = Popup.MoneyText!;
        int drawn = 0;

        // Frame by frame from the opening, while the panel pops in, to well after the new miner's swell.
        for (int frame = 0; frame < 90; frame++)
        {
            _board.Frames(1);
            // Y grows upwards: the title is above the miners, so its lower edge is their ceiling,
            // and the reward text is beneath them, so its upper edge is their floor.
            float below = Edge(title, -1), above = Edge(reward, +1);
            // Reads the draw list instead of the children, so only sprites that really reach the
            // screen in this frame are measured.
            foreach (var miner in _board.Driver.Runtime.DrawList.Renderers.OfType<SpriteRenderer>().Where(s => s.Transform.IsChildOf(EffectParent)))
            {
                var (low, high) = DrawnBounds(miner);
                Assert.True(low.Y > above, $"frame {frame}: miner {miner.Name} reaches down to {low.Y}, over the reward text's top at {above}");
                Assert.True(high.Y < below, $"frame {frame}: miner {miner.Name} reaches up to {high.Y}, over the title's foot at {below}");
                // Counted because the checks above would pass unnoticed if nothing were drawn at
                // all.
                drawn++;
            }
        }
        // Level 1 has no level below it to fly in from; every other level shows its miners.
        Assert.Equal(level > 1, drawn > 0);
    }

    /// <summary>The label box's top (+1) or bottom (−1) edge on the screen.</summary>
    private static float Edge(Text label, int side) => Vector2.Transform(new Vector2(0, side * label.Size.Y / 2), label.Transform.WorldMatrix).Y;

    /// <summary>Where the sprite's whole picture is drawn on the screen, its transparent margins included.</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBounds(SpriteRenderer sprite)
    {
        var picture = sprite.Sprite!;
        // The pivot is a fraction of the picture: with a size of 100 by 80 and a pivot of (0.5,
        // 0.5), the corners are (-50, -40) and (50, 40).
        var min = -picture.Pivot * picture.Size;
        var world = sprite.Transform.WorldMatrix;
        var (a, b) = (Vector2.Transform(min, world), Vector2.Transform(min + picture.Size, world));
        // A negative scale swaps the two corners, so they are sorted again. Two corners are enough
        // only while the sprite is not tilted.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where the miner's figure is on the screen: its collider's box, which is on even when the collider is off.</summary>
    private static (Vector2 Min, Vector2 Max) Figure(Transform miner) => miner.GameObject.GetComponent<Collider2D>()!.WorldBounds;

    [Fact]
    public void Closing_the_popup_mid_animation_removes_its_copies_at_once_and_no_coins_fly()
    {
        _board.Place(1, 1);
        _board.Place(1, 2);
        Merge(1, 2);
        // Taken after the merge has paid, so an equal sum at the end shows that closing early
        // neither takes the reward back nor pays it twice.
        double paid = Game.totalMoney;
        _board.Advance(0.2);

        _board.Hud.SetNewMinerPanel(false);
        _board.Frames(1);

        Assert.Equal(0, EffectParent.ChildCount);
        Assert.False(_board.Find("Effect").ActiveSelf);
        // Waits past the moment when the coins would have flown, so a flight that was merely
        // delayed would be caught too.
        _board.Advance(1);
        Assert.All(Coins, c => Assert.False(c.GetComponent<Image>()!.Enabled));
        Assert.Equal(paid, Game.totalMoney);
        Assert.Equal(0, EffectParent.ChildCount);
    }

    [Fact]
    public void A_merge_onto_a_miner_at_work_on_the_map_keeps_the_merged_miner_working_at_that_spot()
    {
        Game.MaxMergetNumber = 5;
        var target = _board.Place(2, 2);
        _board.DragTo(target, new Vector2(-90, 60)); // just above "Map"
        // Read from the miner instead of reusing the pointer's target, as the place where it comes
        // to rest may differ from the point of release.
        var spot = target.Transform.Position;
        var oldPlaceholder = target.GetComponent<DragDrop>()!.Placeholder!;
        _board.Place(2, 1);

        // Still inside "Map", not yet above it, the dragged miner reaches the working one.
        _board.DragTo(_board.MinerIn(1)!, new Vector2(-90, -25));

        var merged = _board.MinerIn(2)!;
        var drag = merged.GetComponent<DragDrop>()!;
        Assert.Equal("3", merged.Name);
        Assert.Equal([0, 3], Game.MinerPos[..2]);
        Assert.True(Game.MinerPosMap[1]);
        Assert.Equal(spot, Game.MinerMapVector[1]);
        Assert.Equal(spot, merged.Transform.Position);
        Assert.True(drag.WorksOnMap);
        Assert.True(merged.GetComponent<MinerGoldSrc>()!.bStartMine);
        // Destruction is requested first and carried out later, so either state means the level 2
        // placeholder is on its way out.
        Assert.True(oldPlaceholder.IsDestroyRequested || oldPlaceholder.IsDestroyed);
        var placeholder = drag.Placeholder!;
        Assert.Equal("3", placeholder.Name);
        Assert.True(placeholder.ActiveSelf);
        // While the miner works on the map, a half-transparent copy of the new level holds its
        // place in the slot, and the slot's button is on to call it back.
        Assert.Equal(_board.Slot(2).Transform.Position + Game.minerPosVector[2], placeholder.Transform.Position);
        Assert.Equal(new Color(1, 1, 1, 0.5f), placeholder.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(_board.Slot(2).GetComponent<Button>()!.Enabled);

        _board.Advance(0.5); // the animation is over
        Assert.True(merged.ActiveSelf);
        Assert.Equal(["3", "3"], MinersIn(2)); // the miner and its placeholder
        _board.Advance(1.2); // past the new miner's first cycle, whatever its start delay
        double before = Game.totalMoney;
        _board.Advance(3.05);
        // Payments come once a second, so 3.05 seconds hold three or four of them, depending on
        // where in the cycle the wait began. Rounding removes the floating-point remainder of the
        // division.
        Assert.InRange(Math.Round((Game.totalMoney - before) / Game.GainPerSecMiner[2], 6), 3, 4);
    }

    [Fact]
    public void After_a_restart_a_miner_merged_on_the_map_works_there_again()
    {
        Game.MaxMergetNumber = 5;
        var target = _board.Place(2, 2);
        _board.DragTo(target, new Vector2(-90, 60));
        var spot = target.Transform.Position;
        _board.Place(2, 1);
        _board.DragTo(_board.MinerIn(1)!, new Vector2(-90, -25));
        _board.Advance(0.5);

        // The restart builds the scene anew, so the miner is looked up again below; only the spot,
        // a plain value, can be carried across.
        _board.Restart();

        var merged = _board.MinerIn(2)!;
        Assert.Equal("3", merged.Name);
        Assert.Equal(spot, merged.Transform.Position);
        Assert.Equal("3", merged.GetComponent<DragDrop>()!.Placeholder!.Name);
        Assert.Equal(["3", "3"], MinersIn(2));
        Assert.True(merged.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.True(_board.Slot(2).GetComponent<Button>()!.Enabled);
    }

    [Fact]
    public void A_miner_merged_on_the_map_can_be_called_home_with_its_slot_button()
    {
        Game.MaxMergetNumber = 5;
        var target = _board.Place(2, 2);
        _board.DragTo(target, new Vector2(-90, 60));
        _board.Place(2, 1);
        _board.DragTo(_board.MinerIn(1)!, new Vector2(-90, -25));
        _board.Advance(0.5);

        // Calling the miner home undoes all that map work set up: the placeholder goes, leaving
        // one object in the slot, the map flag is cleared and the button turns itself off.
        _board.TapSlot(2);

        var merged = _board.MinerIn(2)!;
        Assert.Equal(_board.Slot(2).Transform.Position + Game.minerPosVector[2], merged.Transform.Position);
        Assert.Null(merged.GetComponent<DragDrop>()!.Placeholder);
        Assert.Equal(["3"], MinersIn(2));
        Assert.False(Game.MinerPosMap[1]);
        Assert.False(_board.Slot(2).GetComponent<Button>()!.Enabled);
    }
}
