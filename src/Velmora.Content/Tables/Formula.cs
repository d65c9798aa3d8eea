/*
 * Compiles a formula by recursive descent. The text is cut into a queue of tokens, and Sum,
 * Product, Power and Operand, from the loosest binding to the tightest, each take their tokens
 * from its front and return the bytes for them. The code is in prefix order: a function's item
 * comes first, then the code of its arguments. Text that does not fit ends in a FormatException
 * that names the next token.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Velmora.Content;

/// <summary>Writes the byte code of a series from text such as <c>"X^2 + 0.5"</c>.</summary>
/// <remarks>
/// X is the level. There are <c>+ - * / ^</c>, brackets, <c>min(a, b)</c>, <c>max(a, b)</c> and
/// <c>ifmod(x, mod, value)</c>.
/// </remarks>
public sealed partial class Formula
{
    private readonly string _text;
    private readonly Queue<string> _tokens;

    private Formula(string text)
    {
        _text = text;
        _tokens = new(Token().Matches(text).Select(match => match.Value.ToLowerInvariant()));
    }

    /// <summary>A series that gives <paramref name="firstValues"/> from level 0 on, and follows the formula after them.</summary>
    public static SeriesFunction Series(string text, params float[] firstValues) =>
        new() { data = Compile(text), predefinedValues = firstValues.Length > 0 ? firstValues : null };

    /// <summary>
    /// Sum stops at the first token it cannot use, so leftovers mean an error: "2 3" fails at "3".
    /// </summary>
    public static byte[] Compile(string text)
    {
        var formula = new Formula(text);
        byte[] code = formula.Sum();
        return formula._tokens.Count == 0 ? code : throw formula.Expected("an operator");
    }

    /// <summary>
    /// Numbers carry no sign, so "-3" is two tokens and Power deals with the minus. Spaces match
    /// nothing and are skipped; any other character becomes a token of its own, to be refused by
    /// the parser.
    /// </summary>
    [GeneratedRegex(@"\d*\.?\d+|[A-Za-z]+|\S")]
    private static partial Regex Token();

    private static byte[] Literal(float value) => Item(DataType.Value, BitConverter.SingleToInt32Bits(value));

    private static byte[] Call(int function, params byte[][] arguments) =>
        [.. Item(DataType.Node, function), .. arguments.SelectMany(argument => argument)];

    /// <summary>
    /// A function number is written at a fixed size, so its header gives length 0. A value's size
    /// varies, so it must be written first to learn the length that its header holds.
    /// </summary>
    private static byte[] Item(DataType kind, int payload)
    {
        var bytes = new ExposedList<byte>();
        int length = LogicExtensions.WriteInt(bytes, payload, fixSize: kind == DataType.Node);
        var header = new LogicExtensions.HeaderByte { DataType = kind, Length = kind == DataType.Node ? 0 : length };
        return [header.value, .. bytes.array.AsSpan(0, length)];
    }

    private byte[] Sum() => Chain(Product, ("+", LogicFunctionId.Add), ("-", LogicFunctionId.Substract));

    private byte[] Product() => Chain(Power, ("*", LogicFunctionId.Multiply), ("/", LogicFunctionId.Divide));

    /// <summary>
    /// Wraps the code so far as the first argument, which groups from the left: "8 - 3 - 2" is (8 -
    /// 3) - 2 = 3. Accept removes the operator it finds, and the search stops there, so each turn
    /// takes one.
    /// </summary>
    private byte[] Chain(Func<byte[]> operand, params (string Symbol, int Function)[] operators)
    {
        byte[] code = operand();
        while (Array.FindIndex(operators, candidate => Accept(candidate.Symbol)) is >= 0 and var found)
            code = Call(operators[found].Function, code, operand());
        return code;
    }

    /// <summary>
    /// A leading minus becomes 0 minus the whole power, so "-2^2" is -4. The exponent is read by
    /// Power again, which groups from the right, "2^3^2" being 2^9 = 512, and allows "2^-1".
    /// </summary>
    private byte[] Power()
    {
        if (Accept("-"))
            return Call(LogicFunctionId.Substract, Literal(0), Power());
        byte[] code = Operand();
        return Accept("^") ? Call(LogicFunctionId.Pow, code, Power()) : code;
    }

    private byte[] Operand()
    {
        if (Accept("x"))
            return Call(LogicFunctionId.GetX);
        if (Accept("min"))
            return Call(LogicFunctionId.Min, Bracketed(2));
        if (Accept("max"))
            return Call(LogicFunctionId.Max, Bracketed(2));
        if (Accept("ifmod"))
            return Call(LogicFunctionId.IfMod, Bracketed(3));
        // Plain brackets are read as a list of one argument.
        if (_tokens.TryPeek(out string? next) && next == "(")
            return Bracketed(1)[0];
        // At the end of the text next is null and does not parse. The finite check refuses words
        // such as "nan" and numbers too large for a float. The token is removed only afterwards,
        // so that the error can still name it.
        if (!float.TryParse(next, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
            throw Expected("a number, X or a function");
        _tokens.Dequeue();
        return Literal(number);
    }

    /// <summary>
    /// Takes exactly count arguments: "min(1)" fails at ")" because a comma is required there.
    /// </summary>
    private byte[][] Bracketed(int count)
    {
        var arguments = new byte[count][];
        for (int i = 0; i < count; i++)
        {
            Require(i == 0 ? "(" : ",");
            arguments[i] = Sum();
        }
        Require(")");
        return arguments;
    }

    /// <summary>
    /// Removes the token only on a match, so callers can try one symbol after another.
    /// </summary>
    private bool Accept(string token) =>
        _tokens.TryPeek(out string? next) && next == token && _tokens.TryDequeue(out _);

    private void Require(string token)
    {
        if (!Accept(token))
            throw Expected($"\"{token}\"");
    }

    private FormatException Expected(string what) =>
        new($"Expected {what} at {(_tokens.TryPeek(out string? next) ? $"\"{next}\"" : "the end")} of \"{_text}\".");
}
