using System.Text.Json.Serialization;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The city record's JSON, generated at build time: compact, the public fields in declaration order,
/// unknown keys skipped, missing ones keeping the new-city defaults.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(City))]
public sealed partial class CityJsonContext : JsonSerializerContext;
