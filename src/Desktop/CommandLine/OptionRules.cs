using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Options that check their own value. A refused value is one line naming the option and what
/// it allows ("--level must be 1..32, got '0'"); the command line prints it and exits with 1.
/// Every option with a value to check is made here, so the lines read alike.
public static class OptionRules
{
    /// A whole-number option allowed in `min..max`.
    public static Option<int?> Number(string name, string description, int min, int max = int.MaxValue)
        => Number(name, description, () => (min, max));

    /// A whole-number option whose range is known only when the option is used (for example the
    /// number of levels in the shipped catalogue).
    public static Option<int?> Number(string name, string description, Func<(int Min, int Max)> range)
    {
        var option = new Option<int?>(name) { HelpName = "N", Description = description };
        option.CustomParser = result => ParseNumber(result, name, range);
        return option;
    }

    /// A text option whose value `problem` checks: null when fine, else what is allowed
    /// ("WIDTHxHEIGHT, each 90..8192"), printed as "--window must be WIDTHxHEIGHT, ..., got 'x'".
    public static Option<string?> Text(string name, string helpName, string description, Func<string, string?> problem)
    {
        var option = new Option<string?>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            string? text = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
            if (text == null) return;
            if (problem(text) is string allowed) result.AddError(Refusal(name, allowed, text));
        });
        return option;
    }

    /// What a number option allows: "1..32", "at least 1", "a whole number".
    public static string Allowed(int min, int max) => (min, max) switch
    {
        (int.MinValue, int.MaxValue) => "a whole number",
        (_, int.MaxValue) => "at least " + min.ToString(CultureInfo.InvariantCulture),
        _ => min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture),
    };

    /// The one line for a refused value.
    public static string Refusal(string name, string allowed, string given) => $"{name} must be {allowed}, got '{given}'";

    private static int? ParseNumber(ArgumentResult result, string name, Func<(int Min, int Max)> range)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        (int min, int max) bounds;
        try
        {
            bounds = range();
        }
        catch (ContentException e)
        {
            // The range comes from content that cannot be read: that is the one line to show.
            result.AddError(e.Message);
            return null;
        }
        if (bounds.max < bounds.min)
        {
            result.AddError($"{name}: there is nothing to choose from in this version");
            return null;
        }
        bool whole = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value);
        if (whole && value >= bounds.min && value <= bounds.max) return value;
        result.AddError(Refusal(name, Allowed(bounds.min, bounds.max), text));
        return null;
    }
}
