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
        // A position that is not a number cannot be written as one; the miner goes to the origin of the map rather than losing the save.
        writer.WriteStartObject();
        writer.WriteNumber("x", Finite(value.X));
        writer.WriteNumber("y", Finite(value.Y));
        writer.WriteNumber("z", Finite(value.Z));
        writer.WriteEndObject();
    }

    private static float Finite(float f) => float.IsFinite(f) ? f : 0;
}
