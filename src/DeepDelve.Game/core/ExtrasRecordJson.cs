using System.Text.Json.Serialization;

namespace DeepDelve.Game.Core;

/// <summary>The JSON form of the extras; the notation is written by name, so that the file reads as what was chosen.</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(ExtrasRecord))]
public sealed partial class ExtrasRecordJson : JsonSerializerContext;
