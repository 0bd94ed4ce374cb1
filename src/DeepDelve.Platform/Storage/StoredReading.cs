namespace DeepDelve.Platform.Storage;

/// <summary>A stored file as found: its record, or what is wrong with it; neither when there is no file.</summary>
internal readonly record struct StoredReading<T>(FieldwiseRecord<T>? Record, string? Problem);
