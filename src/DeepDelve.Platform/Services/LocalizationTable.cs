/*
 * Carries the language list and nested text dictionaries; record equality compares both by
 * reference, not content.
 */
namespace DeepDelve.Platform.Services;

public sealed record LocalizationTable(List<LanguageInfo> Languages, Dictionary<string, Dictionary<string, string>> Texts);
