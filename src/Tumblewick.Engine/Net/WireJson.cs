using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tumblewick.Engine.Net;

/// <summary>
/// The serialiser for plain wire records: public fields by their exact names, in declaration order;
/// a text never written as null (an unset text is ""); unknown names ignored on reading; a missing
/// number reads 0, a missing or null text reads "", a null list reads empty; numbers must be JSON numbers.
/// Non-ASCII text is written as it is (UTF-8), not escaped.
/// </summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = Create(indented: false);
    public static readonly JsonSerializerOptions Indented = Create(indented: true);

    static JsonSerializerOptions Create(bool indented)
    {
        var o = NewOptions(indented);
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>
    /// A fresh set of the same settings, still open: a source-generated context is built over it
    /// (<c>new MyContext(WireJson.NewOptions())</c>) so that its records read and write as these do.
    /// </summary>
    public static JsonSerializerOptions NewOptions(bool indented = false)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        o.Converters.Add(new NeverNullText());
        o.Converters.Add(new NeverNullListFactory());
        return o;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record written with generated metadata (a context built over <see cref="NewOptions"/>).</summary>
    public static string Serialize<T>(T value, JsonTypeInfo<T> info) => JsonSerializer.Serialize(value, info);

    /// <summary>The record as indented text, for debug logs.</summary>
    public static string ToDebugText<T>(T value) => JsonSerializer.Serialize(value, Indented);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text does not read.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The answer is null.");

    /// <summary>Reads a record with generated metadata; throws <see cref="JsonException"/> when the text does not read.</summary>
    public static T Deserialize<T>(string json, JsonTypeInfo<T> info) =>
        JsonSerializer.Deserialize(json, info) ?? throw new JsonException("The answer is null.");

    /// <summary>Reads a record, or null (without throwing) when the text is empty or does not read.</summary>
    public static T? TryDeserialize<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException) { return null; }
    }

    /// <summary>Reads a record with generated metadata, or null (without throwing) when the text is empty or does not read.</summary>
    public static T? TryDeserialize<T>(string? json, JsonTypeInfo<T> info) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize(json, info); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException) { return null; }
    }

    sealed class NeverNullText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }

    sealed class NeverNullListFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

        public override JsonConverter CreateConverter(Type t, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(NeverNullList<>).MakeGenericType(t.GetGenericArguments()[0]))!;
    }

    sealed class NeverNullList<TItem> : JsonConverter<List<TItem>>
    {
        public override bool HandleNull => true;

        public override List<TItem> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var list = new List<TItem>();
            if (reader.TokenType == JsonTokenType.Null) return list;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected an array.");
            var itemInfo = options.GetTypeInfo(typeof(TItem));
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                list.Add((TItem)JsonSerializer.Deserialize(ref reader, itemInfo)!);
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<TItem>? value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            if (value is not null)
            {
                var itemInfo = options.GetTypeInfo(typeof(TItem));
                foreach (var item in value) JsonSerializer.Serialize(writer, item, itemInfo);
            }
            writer.WriteEndArray();
        }
    }
}
