using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeepDelve.Game.Core;

/// <summary>A position as {"x":…,"y":…,"z":…}. Missing coordinates read as 0; a null reads as the zero vector.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override bool HandleNull => true;

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return Vector3.Zero;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A position must be an object of x, y and z.");
        var v = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": v.X = reader.GetSingle(); break;
                case "y": v.Y = reader.GetSingle(); break;
                case "z": v.Z = reader.GetSingle(); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        // A coordinate that is not a number cannot be written as one: the position is written as the
        // origin, as the repair reads it back, rather than failing the whole save.
        if (!SaveRecordRepair.IsFinite(value)) value = Vector3.Zero;
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
