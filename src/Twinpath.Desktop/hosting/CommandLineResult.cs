namespace Twinpath.Desktop.Hosting;

/// <summary>Either the parsed options or the reason the arguments were refused.</summary>
public sealed record CommandLineResult(CommandLineOptions? Options, string? Error)
{
    public bool IsError => Error != null;
}
