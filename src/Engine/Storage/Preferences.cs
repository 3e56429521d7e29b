using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Engine;

/// <summary>A few flags and numbers in one JSON file, written at every change. Losing them loses no progress.</summary>
public sealed class Preferences
{
    private readonly string _file;
    private readonly Action<string>? _written;
    private readonly JsonObject _values = [];

    /// <param name="written">Told the file's path each time it has been written.</param>
    public Preferences(string file, Action<string>? written = null)
    {
        (_file, _written) = (file, written);
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (File.Exists(file) && JsonNode.Parse(File.ReadAllText(file), documentOptions: options) is JsonObject stored)
            {
                // Only now are the texts decoded: one with half a character must fail here, not in the middle of a quit.
                _ = stored.ToJsonString();
                _values = stored;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || SafeFile.IsDiskError(error))
        {
            App.Log($"The preferences could not be read: {error.Message}");
        }
    }

    public bool GetFlag(string key) => _values[key] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    public float GetNumber(string key) => FindNumber(key) ?? 0;

    /// <summary>The number stored under a key, or null when none is, so that a 0 stored tells from none.</summary>
    public float? FindNumber(string key) =>
        _values[key] is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number) ? number : null;

    public void SetFlag(string key, bool flag)
    {
        if (GetFlag(key) != flag)
        {
            Store(key, flag);
        }
    }

    public void SetNumber(string key, float number)
    {
        if (_values[key] is null || GetNumber(key) != number)
        {
            Store(key, number);
        }
    }

    private void Store(string key, JsonNode value)
    {
        _values[key] = value;
        try
        {
            SafeFile.Write(_file, _values.ToJsonString());
            _written?.Invoke(_file);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The preferences could not be written: {error.Message}");
        }
    }
}
