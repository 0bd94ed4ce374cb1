using DeepDelve.Game.Art;
using DeepDelve.Tools.Icons;

// Writes the game's icon in the forms the releases need, into the folder given:
//   hicolor/NxN/apps/deepdelve.png   the Linux desktop's icon theme sizes
//   DeepDelve.ico                    the Windows executable's icon
//   DeepDelve.icns                   the macOS app's icon
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Icons -- FOLDER");
    return 2;
}
string folder = args[0];
foreach (int size in IconSizes.Linux)
{
    string apps = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(apps);
    File.WriteAllBytes(Path.Combine(apps, "deepdelve.png"), GameIcon.Png(size));
}
File.WriteAllBytes(Path.Combine(folder, "DeepDelve.ico"), IcoFile.Of(IconSizes.Windows.Select(size => (size, GameIcon.Png(size)))));
File.WriteAllBytes(Path.Combine(folder, "DeepDelve.icns"), IcnsFile.Of(IconSizes.Mac.Select(entry => (entry.Type, GameIcon.Png(entry.Size)))));
return 0;
