using System.Text.Json.Serialization;

namespace Twinpath.Desktop.Perf;

/// <summary>The performance report's JSON, its writing code made at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PerfReport))]
internal sealed partial class PerfReportJson : JsonSerializerContext;
