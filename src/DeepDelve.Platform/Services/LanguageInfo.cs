namespace DeepDelve.Platform.Services;

/// <summary>A language of the tables: its names (the first is its own), its code and its name as its speakers write it.</summary>
public sealed record LanguageInfo(string Code, IReadOnlyList<string> Names, string NativeName);
