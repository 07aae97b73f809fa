namespace Cloudpeak.Framework;

/// <summary>The one way by which text reaches a label. There is one language so far, and so no table of strings.</summary>
public static class LanguageUtil
{
    const string FirstLanguage = "Chinese";

    static string curLanguage = FirstLanguage;

    static LanguageUtil() => StaticState.OnReset(() => (curLanguage, OnLanguageChange) = (FirstLanguage, null));

    public static event Action? OnLanguageChange;

    public static string CurLanguage
    {
        get => curLanguage;
        set
        {
            curLanguage = value;
            OnLanguageChange?.Invoke();
        }
    }

    /// <summary>Shows a text in which, as in the tables, a backslash and an n stand for a line break.</summary>
    public static void SetText(this Label label, string? text) => label.Text = text?.Replace(@"\n", "\n") ?? "";

    /// <summary>Stores a position in a repeated field of the save.</summary>
    public static void SetPos(this IList<float> savePos, float x, float y) => savePos.ReplaceWith([x, y]);
}
