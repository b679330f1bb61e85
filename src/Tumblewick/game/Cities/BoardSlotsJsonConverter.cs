using System.Text.Json;
using System.Text.Json.Serialization;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The city record's board: always <see cref="City.SlotCount"/> entries, an empty slot written as id 0, packed,
/// type 0. Reading, a slot that is not an object is an empty slot, a box kind with no name is a normal box, and
/// entries past the last slot are skipped.
/// </summary>
public sealed class BoardSlotsJsonConverter : JsonConverter<Building?[]>
{
    readonly Building emptySlot = new();

    public override Building?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("The board is not an array.");
        var info = CityJsonContext.Default.Building;
        var slots = new Building?[City.SlotCount];
        int i = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            Building? slot = null;
            if (reader.TokenType == JsonTokenType.StartObject) slot = JsonSerializer.Deserialize(ref reader, info);
            else reader.Skip();
            if (i >= slots.Length) continue;
            slot ??= new Building();
            if (!Enum.IsDefined(slot.type)) slot.type = ChestType.normal;
            slots[i++] = slot;
        }
        for (; i < slots.Length; i++) slots[i] = new Building();
        return slots;
    }

    public override void Write(Utf8JsonWriter writer, Building?[] value, JsonSerializerOptions options)
    {
        var info = CityJsonContext.Default.Building;
        writer.WriteStartArray();
        for (int i = 0; i < City.SlotCount; i++)
            JsonSerializer.Serialize(writer, (i < value.Length ? value[i] : null) ?? emptySlot, info);
        writer.WriteEndArray();
    }
}
