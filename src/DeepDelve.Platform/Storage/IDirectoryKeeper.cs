using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>Asked by a store before each write into its directory, which must still be this game's.</summary>
public interface IDirectoryKeeper
{
    /// <summary>Null when the write may go ahead; otherwise why not, and the store writes nothing.</summary>
    string? BeforeWrite(IRuntimeLog log);
}
