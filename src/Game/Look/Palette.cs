/*
 * Holds the interface's shared colours as fixed fields, and picks a colour for a quality, rarity
 * or element from its enum number. The lookups all end in one helper that counts from one and
 * falls back to a field of the same class, so an unlisted value still gets a colour and nothing
 * throws.
 */
namespace Cloudpeak.Look;

/// <summary>Every colour of the interface: ink, paper and the mineral pigments of blue-green landscape painting.</summary>
public static class Palette
{
    public static readonly Color Paper = Color.Hex(0xF4EBD3);
    public static readonly Color PaperLight = Color.Hex(0xFBF6E6);
    public static readonly Color Mist = Color.Hex(0xF6F0DC);
    public static readonly Color Ink = Color.Hex(0x1F2A2E);
    public static readonly Color InkSoft = Color.Hex(0x4A4A40);
    public static readonly Color Faded = Color.Hex(0x6E6A5E);
    public static readonly Color Night = Color.Hex(0x14303A);
    public static readonly Color Mint = Color.Hex(0xB9D6C0);
    /// <summary>
    /// The same base colour as the deeper scrim below, the two differing only in the second
    /// argument, so a change of hue belongs in both.
    /// </summary>
    public static readonly Color Scrim = Color.Hex(0x07161C, 0.58f);
    public static readonly Color DeepScrim = Color.Hex(0x07161C, 0.84f);

    public static readonly Color Azurite = Color.Hex(0x22709A);
    public static readonly Color Ochre = Color.Hex(0xC9A066);
    public static readonly Color Umber = Color.Hex(0x5A2A10);
    public static readonly Color Jade = Color.Hex(0x226B60);
    public static readonly Color Cinnabar = Color.Hex(0xB8402E);
    public static readonly Color Gold = Color.Hex(0xD9B45F);
    public static readonly Color GoldLight = Color.Hex(0xF7E3A1);
    public static readonly Color GoldDark = Color.Hex(0x8A6428);
    public static readonly Color Alert = Color.Hex(0xE5382B);
    public static readonly Color Gain = Color.Hex(0x22794A);

    public static readonly Color Health = Color.Hex(0x45B87A);
    public static readonly Color Foe = Color.Hex(0xDE4B30);
    public static readonly Color Energy = Color.Hex(0x4FB4F0);
    public static readonly Color Full = Color.Hex(0xF0BE4A);

    /// <summary>Green, blue, purple, orange or gold.</summary>
    public static Color Of(Quality quality) => Nth((int)quality, 0x4FA35F, 0x3F86CF, 0x9259C9, 0xE5802B, 0xE9BE3C);

    /// <summary>
    /// Casts by number, not by name, so the two enums must keep their values in step or a rarity
    /// takes another quality's colour.
    /// </summary>
    public static Color Of(Rarity rarity) => Of((Quality)rarity);

    /// <summary>Water, fire, storm, ice, light or dark.</summary>
    public static Color Of(YuanSuType element) => Nth((int)element, 0x3C8FD0, 0xE0562F, 0x8B6BD9, 0x6CCBDD, 0xEDC65A, 0x4B3A66);

    /// <summary>
    /// The list's order is the enum's order from 1: with five colours, 1 takes the first, 5 the
    /// last, and 0, 6 or a negative number gives Faded.
    /// </summary>
    static Color Nth(int n, params ReadOnlySpan<uint> colors) => n >= 1 && n <= colors.Length ? Color.Hex(colors[n - 1]) : Faded;
}
