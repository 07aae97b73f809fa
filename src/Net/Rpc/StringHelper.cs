namespace Cloudpeak.Net.Rpc;

/// <summary>Bracket counting for generic type names.</summary>
public static class StringHelper
{
    public static int FindHitCount(string text, char value) => text.AsSpan().Count(value);

    /// <summary>
    /// Cuts the text at occurrence <paramref name="hitCount"/> (from 0) of a character, if there are that many.
    /// </summary>
    public static void RemoveHit(ref string text, char value, int hitCount)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == value && hitCount-- == 0)
                text = text[..i];
        }
    }
}
