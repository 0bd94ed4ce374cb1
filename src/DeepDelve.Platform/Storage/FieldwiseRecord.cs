namespace DeepDelve.Platform.Storage;

/// <summary>A record read field by field: the fields that were read, and those whose values could not be.</summary>
internal sealed record FieldwiseRecord<T>(T Record, IReadOnlyList<string> Read, IReadOnlyList<string> Rejected);
