using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace FifteenBanners.Game.Core;

/// <summary>The record's text form.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(Serialization<string>))]
public sealed partial class RecordJson : JsonSerializerContext
{
    internal static RecordJson Compact { get; } = new(OptionsFor(indented: false));

    private static RecordJson Pretty { get; } = new(OptionsFor(indented: true));

    public static string Write(UserData record) => JsonSerializer.Serialize(record, Pretty.UserData);

    /// <summary>A key that the text lacks leaves its field at the default.</summary>
    /// <exception cref="JsonException">The text is not a record.</exception>
    public static UserData Read(string text) => Object(text).Deserialize(Pretty.UserData)!;

    /// <summary>The record's fields, in the order of the text.</summary>
    internal static IList<JsonPropertyInfo> Fields => Pretty.UserData.Properties;

    /// <summary>The object of a record's text, whose fields are yet to be read.</summary>
    /// <exception cref="JsonException">The text is not a record.</exception>
    internal static JsonElement Object(string text)
    {
        var json = JsonElement.Parse(text);
        bool isRecord = json.ValueKind == JsonValueKind.Object
            && (json.GetPropertyCount() == 0 || Fields.Any(field => json.Has(field.Name)));
        return isRecord ? json : throw new JsonException("The text holds no record.");
    }

    /// <summary>A value of one of the record's types, read as a whole record would read it.</summary>
    /// <exception cref="JsonException">The value is not of that type.</exception>
    internal static object? Value(JsonElement value, Type type) => value.Deserialize(Pretty.Options.GetTypeInfo(type));

    private static JsonSerializerOptions OptionsFor(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        IndentSize = 4,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
