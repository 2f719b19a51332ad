using System.Text;
using Twinpath.Desktop.Text;

namespace Twinpath.Fuzz;

/// <summary>Damaged phrase models: the reader must not throw, must say why when it gives no model, and a model it
/// gives must score every position of any text, odd characters and half surrogate pairs included, without failing.</summary>
public sealed class PhraseModelCampaign : Campaign
{
    public override string Name => "phrases";
    public override string Description => "phrases/ja.js: the phrase model reader and line breaker";

    private static readonly string[] Texts =
        ["同じ絵のタイルを2枚タップします。", "しましょう。", "a\uD800b", "", "x", "「パズル」、回って！", "같은 그림"];

    public override CaseResult Run(FuzzCase c)
    {
        var path = Path.Combine(c.Dir, "ja.js");
        File.WriteAllBytes(path, Mutator.Mutate(Model(c.Rng), c.Rng));
        var model = PhraseModel.Load(path, out var problem);
        if (model == null)
            return problem.Length > 0 ? CaseResult.Ok : CaseResult.Crash("no model and no reason given");
        foreach (var text in Texts)
        {
            var breaks = LineBreaker.Opportunities(text, model);
            if (breaks.Length != text.Length + 1 || (text.Length > 0 && breaks[0]))
                return CaseResult.Crash($"\"{text}\": {breaks.Length} break flags, the first {breaks.FirstOrDefault()}");
        }
        return CaseResult.Ok;
    }

    /// <summary>A small model in the package's own wrapping, with weights of every group size.</summary>
    private static byte[] Model(Random rng)
    {
        int W() => rng.Next(-3000, 3000);
        var text = $"export const model = {{ \"UW3\": {{ \"。\": {W()}, \"の\": {W()} }}, \"UW4\": {{ \"タ\": {W()} }}, " +
                   $"\"BW2\": {{ \"のタ\": {W()} }}, \"TW1\": {{ \"ましょ\": {W()} }}, \"XX\": {{ \"a\": {W()} }} }};\n" +
                   "//# sourceMappingURL=ja.js.map\n";
        return Encoding.UTF8.GetBytes(text);
    }
}
