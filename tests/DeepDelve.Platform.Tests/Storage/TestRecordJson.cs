using System.Text.Json.Serialization;

namespace DeepDelve.Platform.Tests.Storage;

[JsonSerializable(typeof(TestRecord))]
[JsonSerializable(typeof(FieldRecord))]
internal sealed partial class TestRecordJson : JsonSerializerContext;
