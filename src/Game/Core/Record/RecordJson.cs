using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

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
    public static UserData Read(string text)
    {
        var json = JsonElement.Parse(text);
        bool isRecord = json.ValueKind == JsonValueKind.Object
            && (json.GetPropertyCount() == 0 || Pretty.UserData.Properties.Any(field => json.Has(field.Name)));
        return isRecord ? json.Deserialize(Pretty.UserData)! : throw new JsonException("The text holds no record.");
    }

    private static JsonSerializerOptions OptionsFor(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        IndentSize = 4,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
