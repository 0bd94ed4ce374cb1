using System.Text.Json.Serialization;

namespace DeepDelve.Platform.Storage;

[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StorageJson : JsonSerializerContext;
