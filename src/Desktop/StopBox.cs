using System.Text;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Look;
using SDL;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>
/// The box that tells a player who started the game from a launcher, with no terminal to read, why no window came: another
/// game has the folder open, or something stops the start. The terminal gets its line as well, before the box waits.
/// </summary>
static unsafe class StopBox
{
    const string Title = "云峰开宗录", Button = "知道了";

    /// <summary>How wide a line may be, in Latin letters, so that the box stays narrower than a screen.</summary>
    const int LineWidth = 56;

    public static string AlreadyOpenText(string folder) =>
        $"云峰开宗录已经开着了，请回到已打开的游戏窗口。\n\n同一个存档文件夹一次只能由一个游戏使用：\n{string.Join('\n', Lines(folder))}";

    public static string CannotStartText(string reason) => $"云峰开宗录无法启动：\n\n{string.Join('\n', Lines(reason))}";

    /// <summary>Shows the box until it is answered. False where it cannot be shown, as without a display.</summary>
    public static bool ShowAlreadyOpen(string folder) => Show(AlreadyOpenText(folder));

    /// <inheritdoc cref="ShowAlreadyOpen"/>
    public static bool ShowCannotStart(string reason) => Show(CannotStartText(reason));

    /// <summary>
    /// A text in lines, broken after a blank or a path's separator where it can, else where a line is full; the box does not
    /// wrap. A blank that ends a line is left out.
    /// </summary>
    static IEnumerable<string> Lines(string text)
    {
        var line = new StringBuilder();
        int width = 0;
        foreach (string part in System.Text.RegularExpressions.Regex.Split(text, @"(?<=[ /\\])"))
        {
            if (width > 0 && width + WidthOf(part.TrimEnd(' ')) > LineWidth)
            {
                yield return line.ToString().TrimEnd(' ');
                (line, width) = (new StringBuilder(), 0);
            }
            foreach (char letter in part)
            {
                if (width + WidthOf(letter) > LineWidth)
                {
                    yield return line.ToString();
                    (line, width) = (new StringBuilder(), 0);
                }
                line.Append(letter);
                width += WidthOf(letter);
            }
        }
        if (line.Length > 0)
            yield return line.ToString().TrimEnd(' ');
    }

    static int WidthOf(string text) => text.Sum(WidthOf);

    /// <summary>A Chinese character or a full-width sign takes the room of two letters.</summary>
    static int WidthOf(char letter) => letter >= '\u1100' ? 2 : 1;

    static bool Show(string text) => Display.Reached("the box", () => ShowOnce(text), () => SDL_GetError() ?? "");

    static bool ShowOnce(string text)
    {
        fixed (byte* title = Utf8(Title), message = Utf8(text), button = Utf8(Button))
        {
            var answer = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = button,
            };
            var colours = Colours();
            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
                title = title,
                message = message,
                numbuttons = 1,
                buttons = &answer,
                colorScheme = &colours,
            };
            int chosen;
            return SDL_ShowMessageBox(&box, &chosen);
        }
    }

    /// <summary>Ink on paper, with the pop-ups' gold button, where the system draws the box itself.</summary>
    static SDL_MessageBoxColorScheme Colours()
    {
        var scheme = new SDL_MessageBoxColorScheme();
        var colours = new Span<SDL_MessageBoxColor>(&scheme, (int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_COUNT);
        colours[(int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_BACKGROUND] = Of(Palette.Paper);
        colours[(int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_TEXT] = Of(Palette.Ink);
        colours[(int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_BUTTON_BORDER] = Of(Palette.GoldDark);
        colours[(int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_BUTTON_BACKGROUND] = Of(Palette.Gold);
        colours[(int)SDL_MessageBoxColorType.SDL_MESSAGEBOX_COLOR_BUTTON_SELECTED] = Of(Palette.GoldLight);
        return scheme;
    }

    static SDL_MessageBoxColor Of(Color colour) =>
        new() { r = (byte)(colour.R * 255 + 0.5f), g = (byte)(colour.G * 255 + 0.5f), b = (byte)(colour.B * 255 + 0.5f) };

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
