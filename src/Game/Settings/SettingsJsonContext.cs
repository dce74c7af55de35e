using System.Text.Json.Serialization;

namespace EmberQuest.Game;

/// <summary>The settings file's JSON, generated at build time (no reflection at start-up).</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SettingsFileContent))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
