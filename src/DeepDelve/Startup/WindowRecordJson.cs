using System.Text.Json.Serialization;

namespace DeepDelve.Startup;

/// <summary>The JSON form of the window's record.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowRecord))]
public sealed partial class WindowRecordJson : JsonSerializerContext;
