using System.CommandLine;
using System.CommandLine.Parsing;

namespace PosePatrol.Desktop;

/// Turns the parser's refusals into the lines a player reads: one per problem, no help text.
public static class CommandLineProblems
{
    /// Hint added to a line about an unknown word.
    public const string HelpHint = "--help lists the options";

    /// One line per problem of a refused parse.
    public static IEnumerable<string> Lines(ParseResult parse)
    {
        var unknown = parse.UnmatchedTokens;
        foreach (string token in unknown)
            yield return token.StartsWith('-') ? $"unknown option '{token}'; {HelpHint}" : $"unexpected argument '{token}'; {HelpHint}";
        foreach (var error in parse.Errors)
        {
            // The parser also reports each unknown word; it has its line above.
            if (unknown.Any(token => error.Message.Contains($"'{token}'", StringComparison.Ordinal))) continue;
            if (error.SymbolResult is OptionResult { Tokens.Count: 0 } option)
                yield return $"{option.Option.Name} needs a value; {HelpHint}";
            else
                yield return error.Message;
        }
    }
}
