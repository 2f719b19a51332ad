using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Fills the interface's texts from the language file.</summary>
public sealed class ControllerLocalization : Component
{
    /// <summary>The time-up offer, "before#after", which the time-up panel fills with the offered seconds.</summary>
    public static string gofTime21 { get; set; } = DefaultTexts.Get("goftime21");
}
