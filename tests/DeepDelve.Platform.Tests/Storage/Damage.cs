namespace DeepDelve.Platform.Tests.Storage;

/// <summary>Ways a stored file is found spoiled: cut short by a crash, overwritten with junk, emptied.</summary>
public static class Damage
{
    public static readonly TheoryData<string> Kinds = new() { "torn", "garbage", "empty", "json null" };

    public static void Apply(string path, string kind)
    {
        switch (kind)
        {
            case "torn":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x7B, 0x22]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                File.WriteAllText(path, "null");
                break;
        }
    }

    /// <summary>The files (or whatever stood in their place) kept aside next to the stored one.</summary>
    public static string[] KeptAside(string path)
        => Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable*");
}
