using System.Text.Json.Serialization;

namespace DeepDelve.Platform.Tests.Storage;

public sealed record TestRecord(double TotalMoney, int[] MinerPos);

[JsonSerializable(typeof(TestRecord))]
internal sealed partial class TestRecordJson : JsonSerializerContext;
