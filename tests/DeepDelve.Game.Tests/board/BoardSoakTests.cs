/*
 * Drives the game with a seeded random generator, so a failing run's moves can be drawn again.
 * Each round makes one move, closes any new-miner panel, lets half a second pass and then compares
 * each slot's model entry with its scene objects. The last move's board is then copied, the game
 * restarted and the two boards compared. Failure messages carry the seed, the move number and what
 * was done.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Board;

/// <summary>
/// Long random play: buying, dragging between slots, onto the map and into the trash, calling miners home,
/// closing popups, with the boxes the tutorial and normal play drop. After every move the board model must agree with the scene, and a restart must bring
/// back the same board.
/// </summary>
public sealed class BoardSoakTests : IDisposable
{
    private const int Moves = 250;
    private readonly PlayedGame _played = new();
    /// <summary>
    /// Set at the start of the test, before PlayOneMove first draws from it.
    /// </summary>
    private Random _dice = null!;

    public void Dispose() => _played.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Random_play_keeps_the_board_model_and_the_scene_agreeing_through_a_restart(int seed)
    {
        _dice = new Random(seed);
        // Gives the buy moves plenty of gold to spend, so that the board can fill up.
        _played.Game.totalMoney = 1e9;
        for (int move = 0; move < Moves; move++)
        {
            string what = PlayOneMove();
            CloseAnyPanel();
            _played.Advance(0.5);
            AssertBoardAgrees($"seed {seed}, move {move} ({what})");
        }
        // Boxes are not kept across a restart: their slots come back free.
        var board = _played.Game.MinerPos.Select(level => level == _played.Game.iBoxNumber ? 0 : level).ToArray();
        // Cloned, as the board above is copied by ToArray, so that later changes to the game's
        // array cannot alter the expected values.
        var onMap = (bool[])_played.Game.MinerPosMap.Clone();

        _played.Restart();
        _played.Advance(0.5);

        Assert.Equal(board, _played.Game.MinerPos);
        Assert.Equal(onMap, _played.Game.MinerPosMap);
        AssertBoardAgrees($"seed {seed}, after the restart");
    }

    /// <summary>
    /// Makes one move and returns its description for the failure message. Of ten equally likely
    /// rolls, 0 to 2 buy, 3 to 5 drag to a slot, 6 and 7 drag to the map, 8 calls a miner home and
    /// 9 trashes one. With no miner on the board it buys whatever the roll.
    /// </summary>
    private string PlayOneMove()
    {
        var miners = Enumerable.Range(1, 12).Where(n => _played.MinerIn(n) != null).ToList();
        int roll = _dice.Next(10);
        if (miners.Count == 0 || roll < 3)
        {
            _played.Driver.Click("UI/BuyPanel/BuyButton");
            return "buy";
        }
        int from = miners[_dice.Next(miners.Count)];
        var miner = _played.MinerIn(from)!;
        bool working = miner.GetComponent<DragDrop>()!.WorksOnMap;
        switch (roll)
        {
            case 3 or 4 or 5:
                // Next leaves out its upper bound, so this gives 1 to 12. The target may be
                // occupied, or be the miner's own slot.
                int to = _dice.Next(1, 13);
                _played.DragTo(miner, _played.SlotCentre(to));
                return $"drag {from} to slot {to}";
            case 6 or 7:
                var spot = new Vector2(_dice.Next(-300, 300), _dice.Next(60, 360));
                _played.DragTo(miner, spot);
                return $"drag {from} to the map at {spot}";
            // An 8 for a miner that is not working on the map falls through to the default and
            // trashes it.
            case 8 when working:
                _played.TapSlot(from);
                return $"call {from} home";
            default:
                _played.DragTo(miner, PlayedGame.TrashCan);
                return $"trash {from}";
        }
    }

    private void CloseAnyPanel()
    {
        var hud = _played.Hud;
        // Tries at most three times, so a panel that refuses to close cannot hang the test.
        for (int i = 0; i < 3 && (hud.NewMinerPanel!.ActiveSelf || hud.NewMinerBuyPanel!.ActiveSelf); i++)
        {
            _played.Driver.PressBack();
            _played.Advance(1);
        }
    }

    private void AssertBoardAgrees(string when)
    {
        var game = _played.Game;
        // Looks through the log lines the driver holds, so an error logged during the move fails
        // here even if the board agrees.
        Assert.DoesNotContain(_played.Driver.Log.Lines, line => line.Level == LogLevel.Error);
        double income = 0;
        for (int n = 1; n <= game.TotalMergecount; n++)
        {
            // Slots are numbered from 1, while the model's array starts at 0.
            int level = game.MinerPos[n - 1];
            var miner = _played.MinerIn(n);
            bool slotOpen = _played.Slot(n).GetComponent<BoxCollider2D>()!.Enabled;
            if (level == 0)
            {
                Assert.True(miner == null, $"{when}: slot {n} is empty in the model but holds {miner?.Name}");
                Assert.True(slotOpen, $"{when}: empty slot {n} cannot take a drop");
                Assert.False(game.MinerPosMap[n - 1], $"{when}: empty slot {n} is marked as working on the map");
                continue;
            }
            if (level == game.iBoxNumber)
            {
                // The tutorial's box steps, and normal play after them, drop boxes on free slots.
                Assert.True(BoxIn(n), $"{when}: slot {n} is a box in the model but holds {miner?.Name ?? "no box"}");
                Assert.False(slotOpen, $"{when}: slot {n} with a box still takes drops");
                continue;
            }
            Assert.True(miner?.Name == level.ToString(), $"{when}: slot {n} is {level} in the model but holds {miner?.Name ?? "nothing"}");
            Assert.False(slotOpen, $"{when}: occupied slot {n} still takes drops");
            Assert.True(game.MinerPosMap[n - 1] == miner!.GetComponent<DragDrop>()!.WorksOnMap,
                $"{when}: slot {n}'s map flag and its miner disagree");
            // Adds up miners in their slots as well as those on the map; empty slots and boxes
            // have already left through continue. Level 1 uses entry 0 of the table.
            income += game.GainPerSecMiner[level - 1];
        }
        // Compared to six decimal places, because sums of doubles can differ slightly with the
        // order of adding.
        Assert.Equal(income, game.GetNowGoldPerSec(), 6);
    }

    private bool BoxIn(int number)
    {
        // A slot can hold either kind of box, so both names are tried. The object must also still
        // be alive, so one already destroyed does not count.
        var slot = _played.Slot(number).Transform;
        return GameObject.IsAlive((slot.Find(BoardNames.RandomBox) ?? slot.Find(BoardNames.MinerBox))?.GameObject);
    }
}
