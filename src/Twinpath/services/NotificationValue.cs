using System.Globalization;
using System.Text.Json;

namespace Twinpath.Services;

/// <summary>A notification value as a 32-bit integer: whole numbers as they are, fractions to the nearest with
/// halves to the even neighbour, decimal texts parsed, flags as 1 and 0. Anything else, or a number out of range,
/// is null.</summary>
public static class NotificationValue
{
    public static int? ToInt32(object? value) => value switch
    {
        null => null,
        bool b => b ? 1 : 0,
        int i => i,
        long l => FromWhole(l),
        short or sbyte or byte or ushort or uint => FromWhole(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong u => u <= int.MaxValue ? (int)u : null,
        float f => FromFraction(f),
        double d => FromFraction(d),
        decimal m => FromFraction((double)m),
        string s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : null,
        JsonElement e => FromJson(e),
        _ => null,
    };

    private static int? FromWhole(long value) => value is >= int.MinValue and <= int.MaxValue ? (int)value : null;

    private static int? FromFraction(double value)
    {
        if (!double.IsFinite(value)) return null;
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        return rounded is >= int.MinValue and <= int.MaxValue ? (int)rounded : null;
    }

    private static int? FromJson(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => e.TryGetInt64(out var l) ? FromWhole(l) : FromFraction(e.GetDouble()),
        JsonValueKind.String => ToInt32(e.GetString()),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => null,
    };
}
