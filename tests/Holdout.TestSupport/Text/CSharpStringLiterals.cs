using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Holdout.TestSupport.Text;

/// <summary>
/// The string and char literals of C# source with escapes decoded, as the compiler reads them: regular,
/// verbatim, raw and interpolated (an interpolated string counts as its text parts joined; strings inside
/// its holes count on their own). Comments are skipped. Listed in the order the literals end.
/// </summary>
public static class CSharpStringLiterals
{
    public readonly record struct Literal(string Text, int Line);

    public static IReadOnlyList<Literal> Extract(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source);
        var root = tree.GetRoot();
        var found = new List<(int End, Literal Lit)>();
        void Add(string text, TextSpan span) =>
            found.Add((span.End, new Literal(text, tree.GetLineSpan(span).StartLinePosition.Line + 1)));

        foreach (var token in root.DescendantTokens(descendIntoTrivia: true))
        {
            if (IsLiteral(token.Kind()))
                Add(token.ValueText, token.Span);
        }
        foreach (var s in root.DescendantNodes(descendIntoTrivia: true).OfType<InterpolatedStringExpressionSyntax>())
        {
            string text = string.Concat(s.Contents.OfType<InterpolatedStringTextSyntax>().Select(t => t.TextToken.ValueText));
            if (!s.StringStartToken.Text.Contains("\"\"\""))
                text = text.Replace("{{", "{").Replace("}}", "}");   // doubled braces are escapes outside raw strings
            Add(text, s.Span);
        }
        return found.OrderBy(f => f.End).Select(f => f.Lit).ToList();
    }

    private static bool IsLiteral(SyntaxKind kind) => kind is SyntaxKind.StringLiteralToken
        or SyntaxKind.CharacterLiteralToken
        or SyntaxKind.SingleLineRawStringLiteralToken
        or SyntaxKind.MultiLineRawStringLiteralToken
        or SyntaxKind.Utf8StringLiteralToken
        or SyntaxKind.Utf8SingleLineRawStringLiteralToken
        or SyntaxKind.Utf8MultiLineRawStringLiteralToken;
}
