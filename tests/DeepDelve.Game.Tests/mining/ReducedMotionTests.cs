/*
 * Plays whole games through the driver and compares what the player receives with what moves on
 * the screen. Each test starts its own game on a temporary data directory, sets ReducedMotion on
 * the game's extras, makes one move and checks coins, shaking or bursts. The gold or piece must
 * come either way, and only the movement may differ. GameManager.Instance is read anew at each
 * use, so it follows the game across a restart.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Testing;
using static DeepDelve.Game.Tests.PlayedGame;

namespace DeepDelve.Game.Tests.Mining;

/// <summary>Reduced motion as the player meets it: the gold comes as ever, without the movement around it.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    /// <summary>
    /// Null until a test starts its game; each test must do so before it reads Game, and Dispose
    /// relies on it too.
    /// </summary>
    private GameDriver _game = null!;

    public void Dispose()
    {
        // The game quits first, while its data directory still exists.
        _game.Quit();
        _data.Dispose();
    }

    private static GameManager Game => GameManager.Instance!;

    /// <summary>A game past the tutorial, so that nothing but the player's moves plays.</summary>
    private void StartContinuedGame()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
    }

    private static int CoinsFlying()
        => CollectionParticleManager.Instance!.CoinsListPool.Count(coin => coin.GetComponent<CollectingAnimation>()!.IsFlying);

    [Theory]
    [InlineData(false, TimeRewardPanelManager.PlainCoins)]
    [InlineData(true, 0)]
    public void Collecting_the_time_reward_pays_at_once_and_with_reduced_motion_no_coin_flies(bool reduced, int coins)
    {
        _game = AwayGame.Start(_data.Path, AwayGame.Board(300), secondsAway: 121);
        Game.Extras!.ReducedMotion = reduced;
        _game.Advance(1.1);
        double before = Game.totalMoney;

        _game.Click("TimeRewardPanel/Frame/Content/CollectButton");

        // Paid in full in the same step as the click: 121 seconds at 300 a second make 36,300.
        Assert.Equal(36300, Game.totalMoney - before);
        Assert.Equal(Game.ChangeFormat(Game.totalMoney), UIManager.Instance!.TotalMoney!.Content);
        Assert.Equal(coins, CoinsFlying());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_rock_throws_its_piece_but_shakes_only_without_reduced_motion(bool reduced, bool shakes)
    {
        StartContinuedGame();
        Game.Extras!.ReducedMotion = reduced;
        int piecesBefore = Game.MineList.Count(piece => piece.ActiveSelf);

        _game.Click("Mine/Rock");

        Assert.Equal(shakes, _game.Find("Mine/Rock").GetComponent<Animator>()!.GetBool(GoldEffect.ShakeFlag));
        Assert.Equal(piecesBefore + 1, Game.MineList.Count(piece => piece.ActiveSelf));
    }

    [Fact]
    public void A_merge_with_reduced_motion_plays_a_sparse_burst_and_the_choice_stands_after_a_restart()
    {
        StartContinuedGame();
        Game.Extras!.ReducedMotion = true;
        // Slot indexes count from 0, so these two level 1 miners stand on Position/3 and
        // Position/4.
        Game.AddMiner(1, 2, isParticle: false);
        Game.AddMiner(1, 3, isParticle: false);
        _game.Frames(1);
        var (played, sparse) = (_game.Bursts.Played.Count, _game.Bursts.PlayedSparse);

        _game.DragBetween(Centre(_game.Find("Position/3/1")), Centre(_game.Find("Position/4/1")));
        _game.Advance(0.5);
        Assert.Equal("2", _game.Find("Position/4").Transform.GetChild(0)!.Name);
        // Both counts rise by one, which shows that the burst still plays and that it is the
        // sparse kind.
        Assert.Equal((played + 1, sparse + 1), (_game.Bursts.Played.Count, _game.Bursts.PlayedSparse));

        // The field takes the restarted driver, so Dispose quits the game that is actually
        // running.
        _game = _game.Restart();
        Assert.True(Game.ReducedMotion);
        Assert.True(_game.Bursts.Sparse);
    }
}
