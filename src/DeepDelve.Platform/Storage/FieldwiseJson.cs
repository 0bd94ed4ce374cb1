using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Reads a JSON object into a record one field at a time, so that one bad value costs only itself: a field whose
/// value has the wrong type or does not fit its type keeps the record's start value, an entry of a list that does
/// not fit keeps its type's empty value and the other entries stand, and fields the record does not know are
/// passed over at any depth. Each field and entry that could not be read is named ("MinerPos[1]"); a name that is
/// not text (bytes that are not UTF-8) is named by its bytes ("BG\xC3M"), and what stood under it is passed over.
/// Only a document that is not whole JSON, or not an object, cannot be read at all.
/// </summary>
internal static class FieldwiseJson
{
    // Skipping what the record does not know walks the tokens without recursion, so no depth needs a limit;
    // the values the record does know are read with the serializer's own limit.
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = int.MaxValue, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static FieldwiseRecord<T>? Read<T>(byte[] json, JsonTypeInfo<T> type) where T : class
    {
        // A file saved again by a text editor may begin with the byte order mark, which the reader would refuse.
        if (json.AsSpan().StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        if (!IsWholeDocument(json)) return null;
        if (type.Kind != JsonTypeInfoKind.Object || type.CreateObject == null) return WholeOrNothing(json, type);

        var reader = new Utf8JsonReader(json, ReaderOptions);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject) return null;
        var record = (T)type.CreateObject();
        var properties = type.Properties.Where(p => p.Set != null).ToDictionary(p => p.Name);
        var read = new List<string>();
        var rejected = new List<string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = TextOf(reader);
            string shownName = name ?? BytesOf(reader.ValueSpan);
            reader.Read();
            if (name == null) Reject(rejected, shownName);
            // A null stands for a field that is not there: it keeps its start value, as a missing one does.
            if (name == null || !properties.TryGetValue(name, out var property) || reader.TokenType == JsonTokenType.Null)
            {
                reader.Skip();
                continue;
            }
            // A field given twice counts as its last value.
            rejected.RemoveAll(r => r == name || r.StartsWith(name + "[", StringComparison.Ordinal));
            var entries = new List<string>();
            if (TryReadValue(reader, type.Options.GetTypeInfo(property.PropertyType), name, entries, out object? value))
            {
                property.Set!(record, value);
                read.Add(name);
                rejected.AddRange(entries);
            }
            else Reject(rejected, name);
            reader.Skip();
        }
        return new FieldwiseRecord<T>(record, read, rejected);
    }

    private static void Reject(List<string> rejected, string name)
    {
        if (!rejected.Contains(name)) rejected.Add(name);
    }

    /// <summary>The string the reader stands on, or null when its bytes are not text (not UTF-8, or a lone surrogate escaped).</summary>
    private static string? TextOf(Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Bytes as a log can show them: printable ASCII as it is, the rest as \xNN.</summary>
    private static string BytesOf(ReadOnlySpan<byte> bytes)
    {
        var shown = new System.Text.StringBuilder(bytes.Length);
        foreach (byte b in bytes)
            if (b is >= 0x20 and < 0x7F) shown.Append((char)b);
            else shown.Append($"\\x{b:X2}");
        return shown.ToString();
    }

    private static bool IsWholeDocument(byte[] json)
    {
        try
        {
            var reader = new Utf8JsonReader(json, ReaderOptions);
            if (!reader.Read()) return false;
            reader.Skip();
            // Nothing may follow the one value but white space.
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static FieldwiseRecord<T>? WholeOrNothing<T>(byte[] json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) is { } record ? new FieldwiseRecord<T>(record, TopLevelNames(json), []) : null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The names of the document's own fields, when it is an object: for a record read whole, all were read.</summary>
    private static List<string> TopLevelNames(byte[] json)
    {
        var names = new List<string>();
        var reader = new Utf8JsonReader(json, ReaderOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return names;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            names.Add(TextOf(reader) ?? BytesOf(reader.ValueSpan));
            reader.Read();
            reader.Skip();
        }
        return names;
    }

    /// <summary>
    /// One value, from a copy of the reader standing on its first token; lists entry by entry, the entries that could
    /// not be read named in <paramref name="rejectedEntries"/>.
    /// </summary>
    private static bool TryReadValue(Utf8JsonReader reader, JsonTypeInfo type, string name, List<string> rejectedEntries, out object? value)
    {
        if (type.Kind == JsonTypeInfoKind.Enumerable && type.ElementType is { } elementType && reader.TokenType == JsonTokenType.StartArray)
            return TryReadList(reader, type, type.Options.GetTypeInfo(elementType), name, rejectedEntries, out value);
        return TryDeserialize(ref reader, type, out value);
    }

    private static bool TryReadList(Utf8JsonReader reader, JsonTypeInfo listType, JsonTypeInfo elementType, string name, List<string> rejectedEntries,
        out object? value)
    {
        var entries = new List<object?>();
        object? empty = elementType.Type.IsValueType ? EmptyValueOf(elementType.Type) : null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            bool fits = TryDeserialize(ref reader, elementType, out object? entry) && (entry != null || empty == null);
            if (!fits) rejectedEntries.Add($"{name}[{entries.Count}]");
            entries.Add(fits ? entry : empty);
            reader.Skip();
        }
        value = BuildList(listType, entries);
        return value != null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Called for value types alone, which need no constructor for their empty value.")]
    private static object EmptyValueOf(Type valueType) => Activator.CreateInstance(valueType)!;

    private static object? BuildList(JsonTypeInfo listType, List<object?> entries)
    {
        if (listType.Type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(listType.Type, entries.Count);
            for (int i = 0; i < entries.Count; i++) array.SetValue(entries[i], i);
            return array;
        }
        if (listType.CreateObject?.Invoke() is not IList list) return null;
        foreach (var entry in entries) list.Add(entry);
        return list;
    }

    private static bool TryDeserialize(ref Utf8JsonReader reader, JsonTypeInfo type, out object? value)
    {
        var copy = reader;
        try
        {
            value = JsonSerializer.Deserialize(ref copy, type);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            value = null;
            return false;
        }
    }
}
