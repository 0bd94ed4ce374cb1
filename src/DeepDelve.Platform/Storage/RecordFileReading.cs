namespace DeepDelve.Platform.Storage;

/// <summary>
/// What a record file held: the record and the fields that kept their start values because their values could not be
/// read, or, without a record, what is wrong with the file.
/// </summary>
public sealed record RecordFileReading<T>(T? Record, string? Problem, IReadOnlyList<string> Rejected) where T : class;
