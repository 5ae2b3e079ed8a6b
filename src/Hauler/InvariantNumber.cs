/*
 * Parses option values with the invariant culture and records a parse error on the result when the
 * text is no number.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Hauler;

/// <summary>Numbers on the command line read the same in every language ("2.5", never "2,5").</summary>
internal static class InvariantNumber
{
    /// <summary>
    /// This style also takes "1e3" and "NaN", so LaunchOptions.Problem checks for finite values.
    /// </summary>
    public static float ParseFloat(ArgumentResult result) =>
        float.TryParse(Token(result), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : Fail<float>(result, "a number such as 2.5");

    public static int? ParseInt(ArgumentResult result) =>
        int.TryParse(Token(result), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : Fail<int?>(result, "a whole number");

    private static string Token(ArgumentResult result) => result.Tokens.Count == 0 ? string.Empty : result.Tokens[0].Value;

    private static T Fail<T>(ArgumentResult result, string expected)
    {
        var option = result.Parent is OptionResult o ? o.Option.Name : "the value";
        result.AddError($"{option} '{Token(result)}': expected {expected}.");
        // The value is not used: the added error makes GameCommandLine.Run end with 2 before
        // options are read.
        return default!;
    }
}
