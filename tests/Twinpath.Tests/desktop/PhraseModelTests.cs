using Twinpath.Desktop.Text;

namespace Twinpath.Tests.Desktop;

/// <summary>The phrase model reader and the line breaks it gives Japanese, and Korean kept to its spaces.</summary>
public sealed class PhraseModelTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-phrases-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private PhraseModel? Load(string content, out string problem)
    {
        var path = Path.Combine(dir, "model.js");
        File.WriteAllText(path, content);
        return PhraseModel.Load(path, out problem);
    }

    /// <summary>A position breaks when the weights matching there outweigh half of all the model's weights
    /// (every group counted, known or not); a score of exactly zero does not break.</summary>
    [Theory]
    [InlineData("""{"UW4": {"a": 100}}""", "xaxa", new[] { 1, 3 })]
    [InlineData("export const model = { \"UW4\": { \"a\": 100 } };\n//# sourceMappingURL=ja.js.map", "xaxa", new[] { 1, 3 })]
    [InlineData("""{"BW2": {"xa": 100}}""", "xaya", new[] { 1 })]
    [InlineData("""{"TW1": {"abc": 300}, "UW4": {"z": -100}}""", "abcz", new[] { 3 })]
    [InlineData("""{"TW1": {"abc": 300}, "UW4": {"z": -100}, "XX": {"q": 1000}}""", "abcz", new int[0])]
    [InlineData("""{"UW4": {"a": 50}, "UW6": {"q": 50}}""", "xa", new int[0])]
    // Features past either end of the text match nothing.
    [InlineData("""{"UW1": {"a": 100}, "UW6": {"a": 100}}""", "ab", new int[0])]
    public void A_model_scores_each_position_by_its_weights(string model, string text, int[] boundaries)
    {
        var phrases = Load(model, out var problem);
        Assert.True(phrases != null, problem);
        Assert.Equal(boundaries, Enumerable.Range(1, text.Length - 1).Where(i => phrases.BreaksBefore(text, i)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("export const model = ;")]
    [InlineData("{\"UW4\": {\"a\": 1")]
    [InlineData("""{"UW4": {"a": 1.5}}""")]
    [InlineData("""{"UW4": {"a": 99999999999}}""")]
    [InlineData("""{"UW4": ["a"]}""")]
    [InlineData("""{"UW4": {}}""")]
    [InlineData("{}")]
    [InlineData("[1, 2]")]
    public void A_damaged_model_gives_no_model_and_says_why(string content)
    {
        Assert.Null(Load(content, out var problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_missing_or_oversized_model_gives_no_model_and_says_why()
    {
        Assert.Null(PhraseModel.Load(Path.Combine(dir, "none.js"), out var missing));
        Assert.Contains("tools/deps.sh", missing);
        Assert.Null(Load("{\"UW4\": {\"a\": 1}}" + new string(' ', (int)PhraseModel.MaxFileBytes), out var large));
        Assert.Contains("bytes", large);
    }

    private static PhraseModel Japanese =>
        PhraseModel.For("ja") ?? throw new InvalidOperationException("no Japanese phrase model beside the tests (tools/deps.sh fetches it)");

    /// <summary>The shipped model's phrases (as the package's own parser splits these sentences) are where
    /// Japanese lines may break, and nowhere inside them.</summary>
    [Theory]
    [InlineData("しましょう。", "しましょう。")]
    [InlineData("パズル", "パズル")]
    [InlineData("盤の外側を回ってもかまいません。", "盤の|外側を|回ってもかまいません。")]
    [InlineData("同じ絵のタイルを2枚タップします。", "同じ|絵の|タイルを|2枚タップします。")]
    [InlineData("困ったらヒントを使うか、盤をシャッフルしましょう。", "困ったら|ヒントを|使うか、|盤を|シャッフルしましょう。")]
    public void Japanese_breaks_between_phrases(string text, string phrases)
    {
        var can = LineBreaker.Opportunities(text, Japanese);
        var expected = phrases.Split('|').Select(p => p.Length).SkipLast(1).Aggregate(new List<int>(), (at, n) =>
        {
            at.Add((at.Count == 0 ? 0 : at[^1]) + n);
            return at;
        });
        Assert.Equal(expected, Enumerable.Range(1, text.Length - 1).Where(i => can[i]));
    }

    [Theory]
    // Without a model, Japanese breaks between any two characters, as it always has.
    [InlineData("パズル", null, new[] { 1, 2 })]
    // Korean keeps its words whole and breaks at its spaces, with or without a model for another language
    // (a one-syllable word stays with the word after it, as any one-letter word does).
    [InlineData("같은 그림 두 장", null, new[] { 3, 6 })]
    [InlineData("같은 그림 두 장", "ja", new[] { 3, 6 })]
    [InlineData("건너뛰기", null, new int[0])]
    public void Without_phrases_lines_break_by_the_plain_rules(string text, string? model, int[] breaks)
    {
        var can = LineBreaker.Opportunities(text, model == null ? null : PhraseModel.For(model));
        Assert.Equal(breaks, Enumerable.Range(1, text.Length - 1).Where(i => can[i]));
    }
}
