/*
 * Decides whether an SVG text may be drawn, by reading it once into a tree of nodes and then
 * measuring that tree. IsSafeBody wraps a fragment and hands it to IsSafe, which runs Read and
 * then Expands. Read sends elements through Element, Attribute and Presentation, which check them
 * and note the ids they refer to; ResolveTargets links those ids once the whole text is read.
 * Expands then walks children and links together through Measure. The first refusal ends the work
 * and comes back as false or null, with its reason in problem.
 */
using System.Text.RegularExpressions;
using System.Xml;

namespace Twinpath.Desktop.Emoji;

/// <summary>
/// The check every SVG the game draws passes first. A picture is outside input (a package, a file under assets/),
/// and the SVG reader will fetch whatever a picture names (files, URLs, fonts, style sheets), so a picture is parsed
/// here and only plain vector shapes pass: elements, attributes and values from an allow-list in which the only
/// reference is to an element of the same picture (<c>#id</c>). No DTD, no entities, no processing instructions,
/// no text. Before anything is drawn the picture's depth and its size once every <c>use</c> and <c>url(#id)</c> is
/// expanded are capped: a chain of references or a fan-out of them would overflow the stack or never end.
/// </summary>
public static partial class SvgGuard
{
    public const int MaxChars = 200_000;
    public const int MaxDepth = 48;
    /// <summary>
    /// Applied twice: Read holds the elements written in the text to it, and Measure holds the
    /// count after references are expanded to it.
    /// </summary>
    public const int MaxDrawnElements = 20_000;

    private const string SvgNamespace = "http://www.w3.org/2000/svg";
    private const string XlinkNamespace = "http://www.w3.org/1999/xlink";
    private const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    /// <summary>
    /// Names match with their case, so lineargradient is refused. Elements not listed, such as
    /// image, style, script, text and foreignObject, refuse the whole picture rather than being
    /// dropped from it.
    /// </summary>
    private static readonly HashSet<string> Elements = new(StringComparer.Ordinal)
    {
        "svg", "g", "defs", "path", "circle", "ellipse", "rect", "line", "polyline", "polygon", "linearGradient",
        "radialGradient", "stop", "clipPath", "use", "title", "desc",
    };

    /// <summary>The attributes that take a reference (<c>href</c>) and the elements they may stand on.</summary>
    private static readonly HashSet<string> Referring = new(StringComparer.Ordinal)
    {
        "use", "linearGradient", "radialGradient",
    };

    /// <summary>
    /// Picks the pattern a value must match in Fits. Paint and Clip are also the two kinds that
    /// Presentation searches for references, so a new kind that can hold url(#id) must be added
    /// there, or its targets go unmeasured.
    /// </summary>
    private enum Kind { Length, Lengths, Number, PathData, Points, Paint, Color, Transform, Id, Word, ViewBox, Clip }

    /// <summary>
    /// The table does not look at the element: points on a circle passes. href and style are
    /// missing because Attribute handles them before the lookup, which also means that neither can
    /// appear as a property inside a style.
    /// </summary>
    private static readonly Dictionary<string, Kind> Attributes = new(StringComparer.Ordinal)
    {
        ["x"] = Kind.Length, ["y"] = Kind.Length, ["width"] = Kind.Length, ["height"] = Kind.Length,
        ["cx"] = Kind.Length, ["cy"] = Kind.Length, ["r"] = Kind.Length, ["rx"] = Kind.Length, ["ry"] = Kind.Length,
        ["x1"] = Kind.Length, ["y1"] = Kind.Length, ["x2"] = Kind.Length, ["y2"] = Kind.Length,
        ["fx"] = Kind.Length, ["fy"] = Kind.Length, ["fr"] = Kind.Length, ["offset"] = Kind.Length,
        ["stroke-width"] = Kind.Length, ["stroke-dashoffset"] = Kind.Length, ["stroke-dasharray"] = Kind.Lengths,
        ["opacity"] = Kind.Length, ["fill-opacity"] = Kind.Length, ["stroke-opacity"] = Kind.Length,
        ["stop-opacity"] = Kind.Length, ["stroke-miterlimit"] = Kind.Number,
        ["d"] = Kind.PathData, ["points"] = Kind.Points,
        ["fill"] = Kind.Paint, ["stroke"] = Kind.Paint, ["stop-color"] = Kind.Color, ["color"] = Kind.Color,
        ["transform"] = Kind.Transform, ["gradientTransform"] = Kind.Transform,
        ["id"] = Kind.Id, ["viewBox"] = Kind.ViewBox, ["clip-path"] = Kind.Clip,
        ["fill-rule"] = Kind.Word, ["clip-rule"] = Kind.Word, ["stroke-linecap"] = Kind.Word,
        ["stroke-linejoin"] = Kind.Word, ["clipPathUnits"] = Kind.Word, ["gradientUnits"] = Kind.Word,
        ["spreadMethod"] = Kind.Word, ["preserveAspectRatio"] = Kind.Word, ["display"] = Kind.Word,
        ["visibility"] = Kind.Word, ["version"] = Kind.Number,
    };

    private static readonly HashSet<string> Words = new(StringComparer.OrdinalIgnoreCase)
    {
        "nonzero", "evenodd", "butt", "round", "square", "miter", "bevel", "arcs", "miter-clip", "userSpaceOnUse",
        "objectBoundingBox", "pad", "reflect", "repeat", "none", "inline", "block", "visible", "hidden", "collapse",
        "inherit", "xMinYMin", "xMidYMin", "xMaxYMin", "xMinYMid", "xMidYMid", "xMaxYMid", "xMinYMax", "xMidYMax",
        "xMaxYMax", "meet", "slice",
    };

    private const string NumberPattern = @"[-+]?(?:\d+\.?\d*|\.\d+)(?:e[-+]?\d+)?";
    private const string IdPattern = @"[A-Za-z_][A-Za-z0-9_.\-]*";
    /// <summary>
    /// A colour name is checked by shape alone, 3 to 24 letters, and a hex colour by 3 to 8 digits;
    /// whether the colour exists is not asked.
    /// </summary>
    private const string ColorPattern = @"(?:#[0-9a-f]{3,8}|[a-z]{3,24}|rgba?\(\s*[-+0-9.%,\s]{1,64}\))";
    /// <summary>
    /// The group q holds the opening quote, or nothing, and the same must close it: url(#a) and
    /// url('#a') match, a mixed pair of quotes does not. Presentation reads the group id by name,
    /// so keep that name.
    /// </summary>
    private const string UrlPattern = @"url\(\s*(?<q>['""]?)#(?<id>" + IdPattern + @")\k<q>\s*\)";

    /// <summary>
    /// An exponent needs digits after its e, so "2em" reads as the number 2 with the unit em, while
    /// "1e3" is a plain number.
    /// </summary>
    [GeneratedRegex(@"^\s*" + NumberPattern + @"(?:px|%|pt|mm|cm|in|em)?\s*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex LengthValue();

    [GeneratedRegex(@"^\s*" + NumberPattern + @"\s*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex NumberValue();

    /// <summary>
    /// Checks the characters, not the grammar. Brackets, # and : are outside the set, so a url(...)
    /// cannot pass here.
    /// </summary>
    [GeneratedRegex(@"^[-+0-9.eE,\s%a-z]*$", RegexOptions.CultureInvariant)]
    private static partial Regex LengthsValue();

    /// <summary>
    /// Lets through the path command letters, numbers and separators in whatever order; a path that
    /// makes no sense still passes and is left to the drawing code.
    /// </summary>
    [GeneratedRegex(@"^[-+0-9.eE,\sMmLlHhVvCcSsQqTtAaZz]*$", RegexOptions.CultureInvariant)]
    private static partial Regex PathValue();

    [GeneratedRegex(@"^[-+0-9.eE,\s]*$", RegexOptions.CultureInvariant)]
    private static partial Regex PointsValue();

    /// <summary>
    /// Accepts a run of the listed functions with bare numbers, such as "translate(1 2) scale(2)".
    /// Units are outside the set, so "rotate(45deg)" is refused.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:matrix|translate|scale|rotate|skewX|skewY)\s*\([-+0-9.eE,\s]*\)[\s,]*)*$", RegexOptions.CultureInvariant)]
    private static partial Regex TransformValue();

    [GeneratedRegex(@"^\s*(?:" + ColorPattern + @"|currentcolor|transparent)\s*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColorValue();

    [GeneratedRegex(@"^\s*(?:none|" + UrlPattern + @")\s*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ClipValue();

    /// <summary>
    /// A reference may be followed by one fallback that is not itself a reference, as in "url(#g)
    /// red", so a paint names at most one element.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:none|currentcolor|transparent|" + ColorPattern + @"|" + UrlPattern +
                    @"(?:\s+(?:none|currentcolor|" + ColorPattern + @"))?)\s*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PaintValue();

    [GeneratedRegex(@"^" + IdPattern + "$", RegexOptions.CultureInvariant)]
    private static partial Regex IdValue();

    /// <summary>
    /// Anchored at both ends, so the value must be the fragment alone: "#a" passes and
    /// "other.svg#a" does not.
    /// </summary>
    [GeneratedRegex(@"^\s*#(?<id>" + IdPattern + @")\s*$", RegexOptions.CultureInvariant)]
    private static partial Regex HrefValue();

    /// <summary>
    /// Has no anchors, because it only pulls the id out of a value that PaintValue or ClipValue has
    /// already accepted as a whole.
    /// </summary>
    [GeneratedRegex(UrlPattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex UrlReference();

    /// <summary>Checks a whole SVG document. True when it may be drawn; otherwise <paramref name="problem"/> says
    /// why.</summary>
    public static bool IsSafe(string? document, out string problem)
    {
        if (string.IsNullOrWhiteSpace(document)) return Refuse("is empty", out problem);
        if (document.Length > MaxChars) return Refuse($"is longer than {MaxChars} characters", out problem);
        try
        {
            var nodes = Read(document, out problem);
            return nodes != null && Expands(nodes, out problem);
        }
        catch (XmlException e)
        {
            // Badly nested tags, a DTD, a second root element and forbidden characters all arrive
            // here, since XmlReader throws for them.
            return Refuse($"is not plain XML ({e.Message})", out problem);
        }
    }

    /// <summary>Checks a picture's inner part, as it will be drawn inside an <c>svg</c> element of its own.</summary>
    public static bool IsSafeBody(string? body, out string problem)
    {
        // Must come before the wrapping: an empty body inside its svg element would be a
        // well-formed picture and pass.
        if (string.IsNullOrWhiteSpace(body)) return Refuse("is empty", out problem);
        if (body.Length > MaxChars) return Refuse($"is longer than {MaxChars} characters", out problem);
        // The view box here is a filler that does not affect the verdict. The wrapper counts
        // towards MaxChars in IsSafe, so the longest body that passes is a little shorter than the
        // cap. A body that closes the svg early and opens another fails as a second root.
        return IsSafe(Wrap(body, "0 0 1 1"), out problem);
    }

    public static bool IsSafeBody(string? body) => IsSafeBody(body, out _);

    /// <summary>A body inside the <c>svg</c> element it is drawn in.</summary>
    public static string Wrap(string body, string viewBox, string size = "") =>
        $"<svg xmlns=\"{SvgNamespace}\" xmlns:xlink=\"{XlinkNamespace}\" {size}viewBox=\"{viewBox}\">{body}</svg>";

    /// <summary>One element as read: what it holds and what it refers to, for the expansion check.</summary>
    private sealed class Node(string name)
    {
        public readonly string Name = name;
        public readonly List<Node> Children = [];
        public readonly List<Node> Targets = [];
        /// <summary>
        /// Ids as written, kept as text because the element they name may come later in the
        /// document.
        /// </summary>
        public readonly List<string> References = [];
        public long Size = -1; // the drawn size once known; -2 while being worked out
        /// <summary>
        /// Levels below this node, 0 for a leaf; it means something only once Size is 0 or more.
        /// </summary>
        public int Depth;
    }

    private static List<Node>? Read(string document, out string problem)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true,
            IgnoreWhitespace = true, MaxCharactersFromEntities = 0, MaxCharactersInDocument = MaxChars * 2L,
            CheckCharacters = true,
        };
        using var reader = XmlReader.Create(new StringReader(document), settings);
        var nodes = new List<Node>();
        var open = new Stack<Node>();
        var ids = new Dictionary<string, Node>(StringComparer.Ordinal);
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    // Tested before the push, so open.Count is the number of ancestors: with a cap
                    // of 48, an element inside 47 others passes and one inside 48 is refused.
                    if (open.Count >= MaxDepth) return Refused($"nests deeper than {MaxDepth} elements", out problem);
                    if (nodes.Count >= MaxDrawnElements) return Refused($"has more than {MaxDrawnElements} elements", out problem);
                    if (Element(reader, open.Count == 0, out problem) is not { } node) return null;
                    nodes.Add(node);
                    if (open.TryPeek(out var parent)) parent.Children.Add(node);
                    // When an id occurs twice the first element keeps it, and references to that
                    // id are measured against that one.
                    if (reader.GetAttribute("id") is { } id) ids.TryAdd(id, node);
                    // A self-closed element yields no EndElement, so pushing it would leave the
                    // stack one too high and give later elements the wrong parent.
                    if (!reader.IsEmptyElement) open.Push(node);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.XmlDeclaration when nodes.Count == 0:
                    break;
                case XmlNodeType.Text or XmlNodeType.SignificantWhitespace
                    when open.TryPeek(out var holder) && holder.Name is "title" or "desc":
                    break; // the words of a title or desc, never drawn
                // Catches text outside title and desc, CDATA and processing instructions. A node
                // type not named above is refused, not skipped.
                default:
                    return Refused($"holds {reader.NodeType}, which pictures may not", out problem);
            }
        }
        ResolveTargets(nodes, ids);
        problem = "";
        return nodes;
    }

    private static Node? Element(XmlReader reader, bool root, out string problem)
    {
        var name = reader.LocalName;
        // The last test ties svg to the root: a root g gives false != true, a nested svg gives
        // true != false, and both are refused. A picture that declares no SVG namespace fails the
        // first test.
        if (reader.NamespaceURI != SvgNamespace || reader.Prefix.Length > 0 || !Elements.Contains(name) || (name == "svg") != root)
        {
            problem = $"has a <{reader.Name}> element, which pictures may not";
            return null;
        }
        var node = new Node(name);
        if (reader.MoveToFirstAttribute())
        {
            do
            {
                if (!Attribute(reader, name, node, out problem)) return null;
            } while (reader.MoveToNextAttribute());
            // Returns from the attributes to the element; on an attribute IsEmptyElement is false,
            // and Read would push a self-closed element that is never popped.
            reader.MoveToElement();
        }
        problem = "";
        return node;
    }

    private static bool Attribute(XmlReader reader, string element, Node node, out string problem)
    {
        var (name, ns, value) = (reader.LocalName, reader.NamespaceURI, reader.Value);
        problem = "";
        // Namespace declarations show up as attributes too. They must be dealt with here, as the
        // test for foreign namespaces below would refuse them.
        if (ns == XmlnsNamespace)
            return value is SvgNamespace or XlinkNamespace || Refuse($"declares namespace {value}", out problem);
        if (name == "href" && (ns == "" || ns == XlinkNamespace))
        {
            if (!Referring.Contains(element)) return Refuse($"<{element}> may not refer to anything", out problem);
            if (HrefValue().Match(value) is not { Success: true } href)
                return Refuse($"refers outside itself ({Short(value)})", out problem);
            node.References.Add(href.Groups["id"].Value);
            return true;
        }
        if (ns != "") return Refuse($"has attribute {reader.Name}, which pictures may not", out problem);
        if (name == "style") return Style(value, node, out problem);
        return Presentation(name, value, node, out problem);
    }

    /// <summary>A style attribute read as the declarations it holds, each checked as the attribute of its name.
    /// Property names and keywords in CSS ignore case; escapes, comments and at-rules never pass.</summary>
    private static bool Style(string style, Node node, out string problem)
    {
        // The splitting below is plain text work, so whatever could make a CSS parser see
        // different declarations is refused first: an escape can spell a name another way, and a
        // comment can hide a separator.
        if (style.IndexOfAny(['\\', '@', '{', '}', '<', '!']) >= 0 || style.Contains("/*", StringComparison.Ordinal))
            return Refuse($"has a style it cannot read plainly ({Short(style)})", out problem);
        foreach (var declaration in style.Split(';'))
        {
            // A closing semicolon leaves an empty last piece: "fill:red;" splits into "fill:red"
            // and nothing.
            if (declaration.Trim().Length == 0) continue;
            var colon = declaration.IndexOf(':');
            if (colon < 0) return Refuse($"has a style it cannot read plainly ({Short(style)})", out problem);
            // The table is matched with case, so names with capitals there, such as
            // gradientTransform, are never found from a style and are refused.
            var property = declaration[..colon].Trim().ToLowerInvariant();
            if (!Presentation(property, declaration[(colon + 1)..], node, out problem)) return false;
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// Shared by attributes and style declarations, so fill="url(#g)" and style="fill:url(#g)" meet
    /// the same pattern and record the same reference.
    /// </summary>
    private static bool Presentation(string name, string value, Node node, out string problem)
    {
        if (!Attributes.TryGetValue(name, out var kind))
            return Refuse($"has attribute {name}, which pictures may not", out problem);
        if (!Fits(kind, value)) return Refuse($"has {name}=\"{Short(value)}\", which pictures may not", out problem);
        if (kind is Kind.Paint or Kind.Clip)
            foreach (Match m in UrlReference().Matches(value)) node.References.Add(m.Groups["id"].Value);
        problem = "";
        return true;
    }

    private static bool Fits(Kind kind, string value) => kind switch
    {
        Kind.Length => LengthValue().IsMatch(value),
        Kind.Number => NumberValue().IsMatch(value),
        Kind.Lengths => LengthsValue().IsMatch(value),
        Kind.PathData => PathValue().IsMatch(value),
        Kind.Points or Kind.ViewBox => PointsValue().IsMatch(value),
        Kind.Paint => PaintValue().IsMatch(value),
        Kind.Color => ColorValue().IsMatch(value),
        Kind.Transform => TransformValue().IsMatch(value),
        Kind.Id => IdValue().IsMatch(value),
        Kind.Clip => ClipValue().IsMatch(value),
        Kind.Word => value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 and <= 2 } words &&
                     words.All(words.Contains),
        _ => false,
    };

    /// <summary>
    /// Runs after the whole text is read, so that references to later elements resolve. An id used
    /// twice on a node is linked twice and so counted twice.
    /// </summary>
    private static void ResolveTargets(List<Node> nodes, Dictionary<string, Node> ids)
    {
        foreach (var node in nodes)
            foreach (var reference in node.References)
                if (ids.TryGetValue(reference, out var target)) node.Targets.Add(target); // none: drawn as nothing
    }

    /// <summary>Works out how many elements drawing the picture visits and how deep it goes, every reference
    /// drawn where it is made; refuses a loop, a depth or a size over the caps. The walk stops as soon as a cap
    /// is passed, so it never recurses deeper than <see cref="MaxDepth"/>.</summary>
    private static bool Expands(List<Node> nodes, out string problem)
    {
        // Read adds the root first, and a text without a root element has already thrown, so the
        // list is not empty. Everything else hangs below the root as a child, so a loop inside
        // defs is found even if nothing draws it.
        var root = nodes[0];
        var outcome = Measure(root, 0);
        problem = outcome switch
        {
            Outcome.Loop => "refers to itself",
            Outcome.TooDeep => $"nests deeper than {MaxDepth} elements once its references are drawn",
            Outcome.TooLarge => $"draws more than {MaxDrawnElements} elements once its references are drawn",
            _ => "",
        };
        return outcome == Outcome.Fits;
    }

    private enum Outcome { Fits, Loop, TooDeep, TooLarge }

    /// <summary>
    /// Size is 1 plus the sizes of children and targets. For a defs holding a g with one path, and
    /// a use of that g, the path is 1, the g 2, the defs 3, the use 3 and the svg 7, with a Depth
    /// of 3.
    /// </summary>
    private static Outcome Measure(Node node, int level)
    {
        // A node is measured once however often it is referred to, which keeps a fan-out cheap.
        // Its depth must still be tested at each new level: a subtree 10 deep fits at level 5, but
        // at level 45 it reaches 55.
        if (node.Size >= 0) return level + node.Depth > MaxDepth ? Outcome.TooDeep : Outcome.Fits;
        // Still being worked out means that the walk came back to a node on its own path, such as
        // a use inside the g it names.
        if (node.Size == -2) return Outcome.Loop;
        if (level >= MaxDepth) return Outcome.TooDeep;
        node.Size = -2;
        long size = 1;
        var depth = 0;
        foreach (var next in node.Children.Concat(node.Targets))
        {
            var outcome = Measure(next, level + 1);
            // The nodes on the path keep their -2 here, which does no harm, because a refusal ends
            // the whole walk.
            if (outcome != Outcome.Fits) return outcome;
            size += next.Size;
            depth = Math.Max(depth, next.Depth + 1);
            // Tested after each addition, so the sum stays far from overflow. If each group uses
            // the one before it twice, starting from a single path, sizes run 1, 5, 13, 29; the
            // twelfth step gives 16,381 and the thirteenth, 32,765, is refused.
            if (size > MaxDrawnElements) return Outcome.TooLarge;
        }
        node.Size = size;
        node.Depth = depth;
        return Outcome.Fits;
    }

    /// <summary>
    /// Keeps a long value from the picture from filling the message: 40 characters, then an
    /// ellipsis.
    /// </summary>
    private static string Short(string value) => value.Length <= 40 ? value : value[..40] + "…";

    private static bool Refuse(string why, out string problem)
    {
        problem = why;
        return false;
    }

    private static List<Node>? Refused(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
