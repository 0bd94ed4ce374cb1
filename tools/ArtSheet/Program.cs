using System.Diagnostics;
using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;
using DeepDelve.Tools.ArtSheet;

// Writes contact sheets of every picture the game draws, for looking over the art by eye.
// Usage: dotnet run --project tools/ArtSheet [-- OUTPUT_DIRECTORY]   (default /tmp/art)
//        dotnet run --project tools/ArtSheet -- --levels FILE       the sixty levels at the board's size (docs/levels.png)
const string GameFont = "assets/fonts/NotoSansCJK-DeepDelve.otf";
if (args is ["--levels", var sheet])
{
    LevelSheet.Write(sheet, GameFont);
    Console.WriteLine($"The sixty levels written to {sheet}.");
    return;
}
string output = args.Length > 0 ? args[0] : "/tmp/art";
Directory.CreateDirectory(output);

var library = new PictureLibrary();
var clock = Stopwatch.StartNew();
GameArt.DrawAll(library, _ => { });
var first = clock.Elapsed;
clock.Restart();
GameArt.DrawAll(new PictureLibrary(), _ => { });
Console.WriteLine($"Drew {library.All.Count()} pictures: {first.TotalMilliseconds:F0} ms cold, {clock.Elapsed.TotalMilliseconds:F0} ms warm.");

MinerLikeness.Report(library, 8);

using var sheets = new SheetWriter(library);
sheets.Miners(Path.Combine(output, "miners.png"));
sheets.Interface(Path.Combine(output, "ui.png"));
sheets.Board(Path.Combine(output, "board.png"));
sheets.Screen(Path.Combine(output, "screen.png"));
sheets.Each(Path.Combine(output, "each"));
Console.WriteLine($"Sheets written to {output}.");
