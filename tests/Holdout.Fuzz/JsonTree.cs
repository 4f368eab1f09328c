using System.Text;
using System.Text.Json;

namespace Holdout.Fuzz;

/// <summary>
/// A JSON document as written: object members keep their order and may repeat, names and scalars keep their
/// text exactly (escapes untouched), so a mutation can put in what no serializer would write.
/// </summary>
abstract class JNode
{
    public abstract JNode Clone();
    public abstract void WriteTo(StringBuilder sb);

    public override string ToString()
    {
        var sb = new StringBuilder();
        WriteTo(sb);
        return sb.ToString();
    }

    /// <summary>The tree of a document that parses (the valid seeds).</summary>
    public static JNode From(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return From(doc.RootElement);
    }

    static JNode From(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var o = new JObject();
                foreach (var p in e.EnumerateObject())
                {
                    // The raw name: the property's text up to the colon, without its quotes.
                    var raw = p.ToString();
                    o.Members.Add((NameOf(raw), From(p.Value)));
                }
                return o;
            case JsonValueKind.Array:
                var a = new JArray();
                foreach (var item in e.EnumerateArray()) a.Items.Add(From(item));
                return a;
            default:
                return new JRaw(e.GetRawText());
        }
    }

    static string NameOf(string rawProperty)
    {
        // "name": value — the name ends at the first unescaped quote after the opening one.
        for (int i = 1; i < rawProperty.Length; i++)
        {
            if (rawProperty[i] == '\\') { i++; continue; }
            if (rawProperty[i] == '"') return rawProperty[1..i];
        }
        return rawProperty;
    }
}

sealed class JObject : JNode
{
    public readonly List<(string Name, JNode Value)> Members = new();

    public override JNode Clone()
    {
        var o = new JObject();
        foreach (var (n, v) in Members) o.Members.Add((n, v.Clone()));
        return o;
    }

    public override void WriteTo(StringBuilder sb)
    {
        sb.Append('{');
        for (int i = 0; i < Members.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('"').Append(Members[i].Name).Append("\":");
            Members[i].Value.WriteTo(sb);
        }
        sb.Append('}');
    }
}

sealed class JArray : JNode
{
    public readonly List<JNode> Items = new();

    public override JNode Clone()
    {
        var a = new JArray();
        foreach (var v in Items) a.Items.Add(v.Clone());
        return a;
    }

    public override void WriteTo(StringBuilder sb)
    {
        sb.Append('[');
        for (int i = 0; i < Items.Count; i++)
        {
            if (i > 0) sb.Append(',');
            Items[i].WriteTo(sb);
        }
        sb.Append(']');
    }
}

/// <summary>A scalar, or any text at all, written as it stands.</summary>
sealed class JRaw(string text) : JNode
{
    public readonly string Text = text;
    public override JNode Clone() => this;
    public override void WriteTo(StringBuilder sb) => sb.Append(Text);
}
