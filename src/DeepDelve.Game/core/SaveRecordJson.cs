using System.Text.Json.Serialization;

namespace DeepDelve.Game.Core;

/// <summary>
/// The JSON form of the save record. Infinities and NaN are written as named literals so that a save
/// never fails on them; the repair turns them back into sound values when the record is read.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    Converters = [typeof(Vector3JsonConverter)])]
[JsonSerializable(typeof(SaveRecord))]
public sealed partial class SaveRecordJson : JsonSerializerContext;
