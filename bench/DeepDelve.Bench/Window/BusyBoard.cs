using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

namespace DeepDelve.Bench.Window;

/// <summary>
/// A saved game with a full board of twelve miners, six of them at work in the mine, and gold to show, past its
/// tutorial, as a game left running for hours is.
/// </summary>
public static class BusyBoard
{
    public const int Miners = 12, Working = 6;

    /// <summary>Plays the board up headlessly and saves it into <paramref name="directory"/>; the clock is now, so no time away is paid.</summary>
    public static void Save(string directory)
    {
        var game = Play(directory, DateTime.Now);
        game.Quit();
    }

    /// <summary>The busy board, headless, still running.</summary>
    public static GameDriver Play(string directory, DateTime now) => Play(new GameDriverOptions(directory, now));

    /// <summary>The busy board, headless, still running, started with <paramref name="options"/>.</summary>
    public static GameDriver Play(GameDriverOptions options)
    {
        // Past its tutorial, whose steps would hold the board's moves.
        var game = GameDriver.Start(options);
        GameManager.Instance!.Istutorial = true;
        GameManager.Instance.TutorialIndex = TutorialSteps.FinishedStep;
        game = game.Restart();
        var manager = GameManager.Instance!;
        manager.totalMoney = 1e12;
        for (int i = 0; i < Miners; i++) game.Click("UI/BuyPanel/BuyButton");
        for (int slot = 1; slot <= Working; slot++)
        {
            var miner = game.Find($"Position/{slot}").Transform.GetChild(0)!.GameObject;
            game.Drag(miner.Transform.Path, new Vector3(0, 330 + slot * 10, 0));
        }
        int working = manager.MinerPosMap.Count(onMap => onMap);
        if (working != Working) throw new InvalidOperationException($"The busy board has {working} miners working, not {Working}.");
        game.Advance(5);
        return game;
    }
}
