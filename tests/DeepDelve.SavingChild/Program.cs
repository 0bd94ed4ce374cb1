using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

// The game saving over and over, for the kill test: it loads the game of the data directory, then saves it with one
// gold more each time, saying "saving N" before each save and "saved N" once the save is on the disk, until it is
// killed. Run as: DeepDelve.SavingChild DATA_DIRECTORY
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: DeepDelve.SavingChild DATA_DIRECTORY");
    return 2;
}
var game = GameDriver.Start(new GameDriverOptions(args[0]));
var state = GameManager.Instance!;
double loaded = state.totalMoney;
Console.WriteLine(Line("loaded", loaded));
for (int n = 1; ; n++)
{
    state.totalMoney = loaded + n;
    Console.WriteLine(Line("saving", state.totalMoney));
    game.Pause();
    Console.WriteLine(Line(state.LastSaveFailed ? "failed" : "saved", state.totalMoney));
    game.Resume();
    game.Frames(1);
}

static string Line(string what, double gold) => $"{what} {gold.ToString("R", CultureInfo.InvariantCulture)}";
