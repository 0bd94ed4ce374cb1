using System.Text.Json.Serialization;

namespace DeepDelve.Platform.Tests.Storage;

[JsonSerializable(typeof(TestRecord))]
internal sealed partial class TestRecordJson : JsonSerializerContext;
