/*
 * Checks which SVG text SvgGuard lets through and which it refuses. IsSafe is given whole
 * documents and IsSafeBody only the markup that goes inside a root element; both hand back a
 * problem text beside the answer. One rich picture must pass, a long list of fragments must fail,
 * and generated bodies test the caps on nesting and references from both sides. The last test runs
 * the bodies of the fetched icon package through the same check, so tightening a rule shows at
 * once if it shuts out real icons.
 */
using System.Text;
using System.Text.Json;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;

namespace Twinpath.Tests.Art;

public class SvgGuardTests
{
    /// <summary>
    /// Only the opening tag, so each user has to add the closing one.
    /// </summary>
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">";

    [Fact]
    public void A_hand_written_picture_with_every_allowed_part_passes()
    {
        // Besides the plain parts, this holds spellings that a strict check could wrongly refuse:
        // RGB and URL in capitals, a quoted link with spaces inside the brackets, a property named
        // Stroke, a fallback colour after url(#glow), and both href and xlink:href.
        const string picture = Svg + """
            <title>Red mug</title>
            <defs>
              <linearGradient id="shine" x1="0" y1="0" x2="1" y2="1" gradientUnits="objectBoundingBox" spreadMethod="pad">
                <stop offset="0%" stop-color="#fff" stop-opacity=".8"/><stop offset="1" style="stop-color: RGB(10, 20, 30)"/>
              </linearGradient>
              <radialGradient id="glow" href="#shine" cx="50%" cy="50%" r="50%" fx="40%" fy="40%" gradientTransform="scale(1.2)"/>
              <clipPath id="cup" clipPathUnits="userSpaceOnUse"><rect x="10" y="10" width="80" height="80" rx="8"/></clipPath>
              <path id="handle" d="M80 30c10 0 10 40 0 40" fill="none" stroke="#a00" stroke-width="6" stroke-linecap="round"/>
            </defs>
            <g clip-path="url(#cup)" transform="translate(2,3) rotate(-5 50 50)" opacity="0.9">
              <circle cx="50" cy="50" r="40" fill="url(#glow) #c00" fill-rule="evenodd"/>
              <ellipse cx="50" cy="20" rx="30" ry="6" style="fill: URL( '#shine' ); Stroke:none"/>
              <line x1="0" y1="0" x2="1e1" y2="-.5" stroke="currentColor"/>
              <polyline points="1,2 3,4 5,6" fill="none" stroke="black" stroke-dasharray="2 1"/>
              <polygon points="10 10 20 20 10 20" fill="tomato" fill-opacity="50%"/>
            </g>
            <use href="#handle"/><use xmlns:xlink="http://www.w3.org/1999/xlink" xlink:href="#handle" x="-70"/>
            </svg>
            """;
        // The problem text serves as the failure message, so a refusal says what was refused.
        Assert.True(SvgGuard.IsSafe(picture, out var problem), problem);
    }

    /// <summary>Everything that could make the reader open a file, connect somewhere, or run anything.</summary>
    [Theory]
    [InlineData("<g clip-path=\"URL(file:///proc/self/environ)\"/>")]
    [InlineData("<g clip-path=\"uRl( 'http://127.0.0.1:1/x' )\"/>")]
    [InlineData("<g style=\"clip-path:URL(/dev/zero)\"/>")]
    [InlineData("<g style=\"CLIP-PATH: url(http://x/y#a)\"/>")]
    [InlineData("<g mask=\"url(#a)\"/>")]
    [InlineData("<g filter=\"url(#a)\"/>")]
    [InlineData("<path marker-start=\"url(#a)\" d=\"M0 0\"/>")]
    [InlineData("<path fill=\"url(#a) url(http://x)\"/>")]
    [InlineData("<path fill=\"url(x.svg#a)\"/>")]
    [InlineData("<use href=\" file:///etc/passwd\"/>")]
    [InlineData("<use xlink:href=\"x.svg#a\"/>")]
    [InlineData("<use HREF=\"/etc/passwd\"/>")]
    [InlineData("<circle href=\"#a\" id=\"a\"/>")]
    [InlineData("<image href=\"#a\"/>")]
    [InlineData("<feImage href=\"#a\"/>")]
    [InlineData("<text font-family=\"x\">hi</text>")]
    [InlineData("<style>@import url(#a);</style>")]
    [InlineData("<path style=\"fill:#fff;@import url(x)\"/>")]
    [InlineData("<path style=\"fill:u\\72l(x)\"/>")]
    [InlineData("<path style=\"fill:/**/url(x)\"/>")]
    [InlineData("<path class=\"a\" d=\"M0 0\"/>")]
    [InlineData("<path onload=\"x()\" d=\"M0 0\"/>")]
    [InlineData("<CIRCLE r=\"1\"/>")]
    [InlineData("<x:circle xmlns:x=\"http://www.w3.org/2000/svg\" r=\"1\"/>")]
    [InlineData("<circle xmlns=\"urn:other\" r=\"1\"/>")]
    [InlineData("<svg><circle r=\"1\"/></svg>")]
    [InlineData("<circle r=\"1\" xml:base=\"http://x/\"/>")]
    [InlineData("<?xml-stylesheet href=\"http://x/a.css\"?><circle r=\"1\"/>")]
    [InlineData("<![CDATA[<image href=\"x\"/>]]>")]
    [InlineData("<circle r=\"1\" fill=\"&x;\"/>")]
    [InlineData("<g transform=\"translate(url(x))\"/>")]
    [InlineData("<path d=\"M0 0 url(x)\"/>")]
    [InlineData("</svg><svg xmlns=\"http://www.w3.org/2000/svg\"><image href=\"x\"/>")]
    public void Nothing_that_leaves_the_picture_passes(string body)
    {
        // Several rows, such as mask and filter, link only to #a inside the picture, so they must
        // fail for the attribute or element itself, not for where the link leads. Others hide the
        // word url from a plain search: u\72l is a CSS escape that reads as url. The row that
        // begins with a closing svg tag ends the root early and opens a second one.
        Assert.False(SvgGuard.IsSafeBody(body, out var problem));
        // A refusal must also give its reason.
        Assert.NotEmpty(problem);
    }

    /// <summary>
    /// A doctype stands before the root element, so this case needs IsSafe, which sees the whole
    /// document.
    /// </summary>
    [Fact]
    public void A_doctype_is_refused() =>
        Assert.False(SvgGuard.IsSafe("<!DOCTYPE svg [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>" + Svg + "</svg>", out _));

    /// <summary>The shapes that took the reader down: a chain of references, deep nesting, a tenfold fan-out,
    /// a loop. Each is refused before anything is drawn, and a modest fan-out still passes.</summary>
    [Theory]
    [InlineData("chain", 4000, false)]
    [InlineData("nest", 28000, false)]
    [InlineData("nest", SvgGuard.MaxDepth - 1, true)]
    [InlineData("fan", 10, false)]
    [InlineData("fan", 3, true)]
    [InlineData("loop", 0, false)]
    public void References_and_nesting_are_capped_before_drawing(string shape, int n, bool safe)
    {
        var body = new StringBuilder();
        switch (shape)
        {
            case "chain":
                // The circle u0 is the end of the chain, and each use points at the one before it.
                // With n = 4000, drawing the last use follows 4000 links, though no element is
                // nested deeply in the text.
                body.Append("<defs><circle id=\"u0\" r=\"1\"/>");
                for (var i = 1; i < n; i++) body.Append($"<use id=\"u{i}\" href=\"#u{i - 1}\"/>");
                body.Append($"</defs><use href=\"#u{n - 1}\"/>");
                break;
            case "nest":
                // n - 1 groups around one circle make n levels. With a root element around them,
                // the row for MaxDepth - 1 comes to MaxDepth levels and must still pass.
                body.Insert(0, "<g>", n - 1).Append("<circle r=\"1\"/>").Append(string.Concat(Enumerable.Repeat("</g>", n - 1)));
                break;
            case "fan":
                // Level k holds ten uses of level k-1: 10^n elements once drawn, from a few hundred written.
                body.Append("<defs><circle id=\"l0\" r=\"1\"/>");
                // Insert at the end stands in for Append, which has no overload that repeats a
                // string. With n = 3 the final use draws 10 x 10 x 10 = 1000 circles, which is
                // allowed; n = 10 would draw 10,000,000,000.
                for (var level = 1; level <= n; level++)
                    body.Append($"<g id=\"l{level}\">").Insert(body.Length, $"<use href=\"#l{level - 1}\"/>", 10).Append("</g>");
                body.Append($"</defs><use href=\"#l{n}\"/>");
                break;
            case "loop":
                // Each group uses the other, so following the links would never end. The number n
                // plays no part here.
                body.Append("<g id=\"a\"><use href=\"#b\"/></g><g id=\"b\"><use href=\"#a\"/></g>");
                break;
        }
        Assert.Equal(safe, SvgGuard.IsSafeBody(body.ToString(), out var problem));
        // The problem text must be empty exactly when the body passes.
        Assert.Equal(safe, problem.Length == 0);
    }

    [Fact]
    public void Every_icon_of_the_fetched_package_passes()
    {
        // Without the file the test passes having checked nothing.
        if (!File.Exists(TwemojiPackage.DefaultPath)) return; // tools/deps.sh could not fetch it here
        using var doc = JsonDocument.Parse(File.ReadAllBytes(TwemojiPackage.DefaultPath));
        // GetProperty throws when an icon has no body, so such an icon fails the test too.
        // Collecting the names makes a failure list the refused icons, not just say that there
        // were some.
        var refused = doc.RootElement.GetProperty("icons").EnumerateObject()
            .Select(i => (i.Name, Body: i.Value.GetProperty("body").GetString()))
            .Where(i => !SvgGuard.IsSafeBody(i.Body, out _)).Select(i => i.Name).ToList();
        Assert.Empty(refused);
    }
}
