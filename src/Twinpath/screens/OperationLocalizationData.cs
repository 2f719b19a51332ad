using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Reads a language file's text into its record.</summary>
public static class OperationLocalizationData
{
    /// <summary>The parsed record; text that is not a JSON object of texts gives an empty record.</summary>
    public static LocalizationData Load(string jsonString) => Load(jsonString, out _);

    /// <summary>As <see cref="Load(string)"/>, with the reason when the text could not be parsed.</summary>
    public static LocalizationData Load(string jsonString, out string error) =>
        Json.Parse<LocalizationData>(jsonString ?? "", out error);
}
