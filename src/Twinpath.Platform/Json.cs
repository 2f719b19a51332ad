using System.Text.Json;

namespace Twinpath.Platform;

/// <summary>Reads JSON text into plain records: public fields and properties by their exact names.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = true,
    };

    /// <summary>The parsed record, or a new empty one (and an error text) when the text is not valid.</summary>
    public static T Parse<T>(string text, out string error) where T : new()
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text)) { error = "empty text"; return new T(); }
        try { return JsonSerializer.Deserialize<T>(text, Options) ?? new T(); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return new T();
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
