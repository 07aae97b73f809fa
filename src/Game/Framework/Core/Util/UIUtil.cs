using System.Globalization;

namespace Cloudpeak.Framework;

/// <summary>Numbers as the player reads them.</summary>
public static class UIUtil
{
    const string Numerals = "一二三四五六七八九十";

    /// <summary>1 to 20 in Chinese numerals.</summary>
    public static string ChangeArabicToChinese(int num)
    {
        switch (num)
        {
            case >= 1 and <= 10:
                return $"{Numerals[num - 1]}";
            case >= 11 and <= 19:
                return $"十{Numerals[num - 11]}";
            case 20:
                return "二十";
            default:
                string complaint = $"该数字无法转汉字{num}";
                Log.Error(complaint);
                return complaint;
        }
    }

    /// <summary>A count in at most four digits and a unit, cut rather than rounded: 123456 is "12.34万". A debt stays in plain digits.</summary>
    public static string ShowBigCount(long num) => num switch
    {
        < 100_000 => num.ToString(CultureInfo.InvariantCulture),
        < 100_000_000 => Shorten(num, zeros: 4, "万"),
        < 100_000_000_000 => Shorten(num, zeros: 8, "亿"),
        _ => "非常多",
    };

    public static string ShowBigCount(ulong num) => ShowBigCount(long.CreateSaturating(num));

    static string Shorten(long num, int zeros, string unit)
    {
        string digits = num.ToString(CultureInfo.InvariantCulture);
        return digits.Insert(digits.Length - zeros, ".")[..5].TrimEnd('.') + unit;
    }
}
