using System.Text.Encodings.Web;
using System.Text.RegularExpressions;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PosePatrol.ContentTools.Output;

// Small builders for the content JSON: property order is insertion order, numbers are
// rounded so the files stay readable and stable.
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonArray Point(double x, double y) => new(Num(x), Num(y));

    public static JsonArray Numbers(params double[] values) =>
        new(values.Select(v => (JsonNode?)Num(v)).ToArray());

    public static JsonArray Strings(IEnumerable<string> values) =>
        new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());

    public static JsonArray Array(IEnumerable<JsonNode> items) => new(items.Select(i => (JsonNode?)i).ToArray());

    public static JsonNode Num(double v)
    {
        var r = Math.Round(v, 3);
        return r == Math.Floor(r) && Math.Abs(r) < 1e9 ? JsonValue.Create((long)r) : JsonValue.Create(r);
    }

    // Arrays of plain numbers stay on one line, so points read as [x, y].
    private static readonly Regex NumberArray = new(@"\[\s+(-?[0-9.eE+-]+(?:,\s+-?[0-9.eE+-]+)*)\s+\]", RegexOptions.CultureInvariant);

    public static byte[] Bytes(JsonNode node)
    {
        var text = node.ToJsonString(Options).Replace("\r\n", "\n");
        text = NumberArray.Replace(text, m => "[" + Regex.Replace(m.Groups[1].Value, @",\s+", ", ") + "]");
        return System.Text.Encoding.UTF8.GetBytes(text + "\n");
    }
}
