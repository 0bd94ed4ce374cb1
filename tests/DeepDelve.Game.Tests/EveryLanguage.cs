using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests;

/// <summary>The codes of the languages a player can choose, for what must hold in each of them: a new one is tested too.</summary>
public static class EveryLanguage
{
    public static IReadOnlyList<string> Codes { get; } = [.. LanguageOptions.All.Select(option => option.Code)];

    public static TheoryData<string> Cases() => [.. Codes];
}
