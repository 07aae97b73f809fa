using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Framework;

/// <summary>
/// Helpers that every subsystem uses. This file reads table cells and other configuration strings, in which "|" parts
/// fields, "$" entries and "," groups. Nothing here throws or depends on the culture: bad text counts as 0.
/// </summary>
public static partial class CommonUtil
{
    public static bool IsBlank([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>Whether a flag cell says yes, which only exactly "1" does.</summary>
    public static bool IsFlag(this string? text) => text == "1";

    public static int ToInt32(this string? text) => ToInteger<int>(text);

    public static long ToInt64(this string? text) => ToInteger<long>(text);

    public static ulong ToUInt64(this string? text) => ToInteger<ulong>(text);

    public static byte ToByte(this string? text) => ToInteger<byte>(text);

    public static float ToFloat(this string? text) => ToReal<float>(text, "str无法转float---");

    public static double ToDouble(this string? text) => ToReal<double>(text, "str无法转double---");

    /// <summary>Reads a number as a value of a 32-bit enumeration, named or not.</summary>
    public static TEnum ToEnum<TEnum>(this string? text) where TEnum : struct, Enum => Unsafe.BitCast<int, TEnum>(text.ToInt32());

    /// <summary>Rounds halves to even; a value that no int can hold gives 0.</summary>
    public static int ToInt32(double value) =>
        Math.Round(value) is var rounded and >= int.MinValue and <= int.MaxValue ? (int)rounded : 0;

    /// <summary>
    /// "1|2" gives [1, 2]. In every splitter an empty piece counts, so the empty text gives [0]; an absent cell (null) reads
    /// as the empty text.
    /// </summary>
    public static List<int> SplitCfgOneDepth(this string? text) => Split(text, '|', ToInt32);

    public static List<float> SplitCfgFloatOneDepth(this string? text) => Split(text, '|', ToFloat);

    public static List<string> SplitCfgStringOneDepth(this string? text) => [.. text.SplitCell('|')];

    /// <summary>The pieces of a cell between separators; an absent cell is one empty piece, as the empty text is.</summary>
    public static string[] SplitCell(this string? text, char separator) => (text ?? "").Split(separator);

    /// <summary>"1|2$3|4" gives [[1, 2], [3, 4]].</summary>
    public static List<List<int>> SplitCfg(this string? text) => Split(text, '$', SplitCfgOneDepth);

    public static List<List<float>> Split2CfgFloat(this string? text) => Split(text, '$', SplitCfgFloatOneDepth);

    /// <summary>"1|2$3|4,5|6" gives [[[1, 2], [3, 4]], [[5, 6]]].</summary>
    public static List<List<List<int>>> SplitThreeCfg(this string? text) => Split(text, ',', SplitCfg);

    /// <summary>
    /// Reads "id|value$…", such as items with their counts. Blank entries are left out: a blank cell gives none.
    /// </summary>
    public static List<(int Id, int Value)> SplitPairs(this string? text) =>
    [
        .. from entry in text.SplitCell('$')
           where !entry.IsBlank()
           let fields = entry.SplitCfgOneDepth()
           select (fields[0], fields.ElementAtOrDefault(1)),
    ];

    /// <summary>Reads "id|id|…". Zeros are left out: a blank cell gives none.</summary>
    public static List<int> SplitIds(this string? text) => text.SplitCfgOneDepth().FindAll(id => id != 0);

    /// <summary>The index of the ascending threshold that the value has reached; -1 below the first.</summary>
    public static int GetPhaseIndex(float value, IReadOnlyList<float> thresholds)
    {
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (value >= thresholds[i] && (i == thresholds.Count - 1 || value < thresholds[i + 1]))
                return i;
        }

        return -1;
    }

    /// <summary>The index of the first half-open range that holds the value, or -1.</summary>
    public static int GetPhaseIndex(int value, (int Min, int Max)[] ranges) =>
        Array.FindIndex(ranges, range => range.Min <= value && value < range.Max);

    static List<T> Split<T>(string? text, char separator, Func<string, T> convert) =>
        [.. text.SplitCell(separator).Select(convert)];

    static T ToInteger<T>(string? text) where T : IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;

    static T ToReal<T>(string? text, string complaint) where T : IFloatingPoint<T>
    {
        if (string.IsNullOrEmpty(text))
            return T.Zero;

        const NumberStyles style = NumberStyles.Float | NumberStyles.AllowThousands;
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value))
            return value;

        Log.Error(complaint + text);
        return T.Zero;
    }
}
