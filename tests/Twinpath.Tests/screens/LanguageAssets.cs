/*
 * Serves a game its assets from the shipped folder, with chosen names hidden or given other
 * content. Without and With record the changes and return the same object, so calls can be
 * chained, and ReadText decodes what ReadBytes finds, so both reads see the same changes.
 */
using System.Text;
using Twinpath.Platform;

namespace Twinpath.Tests.Screens;

/// <summary>The shipped assets with some files taken away or replaced, byte for byte.</summary>
internal sealed class LanguageAssets : IAssetSource
{
    private readonly FolderAssets shipped = new(FolderAssets.Locate() ?? throw new InvalidOperationException("no assets folder"));
    private readonly HashSet<string> hidden = new();
    private readonly Dictionary<string, byte[]> replaced = new();

    public LanguageAssets Without(params string[] names)
    {
        hidden.UnionWith(names);
        return this;
    }

    public LanguageAssets With(string name, byte[] bytes)
    {
        replaced[name] = bytes;
        return this;
    }

    public LanguageAssets With(string name, string text) => With(name, Encoding.UTF8.GetBytes(text));

    public (string Text, string Error) ReadText(string name)
    {
        var (bytes, error) = ReadBytes(name);
        return error.Length > 0 ? ("", error) : (Encoding.UTF8.GetString(bytes), "");
    }

    /// <summary>
    /// A replacement is looked up before the hidden names, so a name passed to both With and
    /// Without is still served.
    /// </summary>
    public (byte[] Bytes, string Error) ReadBytes(string name) =>
        replaced.TryGetValue(name, out var b) ? (b, "")
        : hidden.Contains(name) ? ([], $"{name}: not found")
        : shipped.ReadBytes(name);
}
