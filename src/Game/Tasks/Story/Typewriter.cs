/*
 * Start resets the state, OnUpdate adds a character whenever enough time has gathered, and Finish
 * cuts this short; callers read IsFlowing to tell whether text is still to come.
 */
namespace Cloudpeak.Tasks;

/// <summary>Lets a text flow into a label, one character at a time.</summary>
sealed class Typewriter(Label label, float secondsPerCharacter) : Node, IFillsLabel
{
    public Label Filled => label;

    string text = "";
    int shown;
    float timer;

    public bool IsFlowing { get; private set; }

    public void Start(string content)
    {
        (text, shown, timer, IsFlowing) = (content.Replace("\\n", "\n", StringComparison.Ordinal), 0, 0, true);
        label.Text = "";
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        IsFlowing = false;
        label.Text = text;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsFlowing)
            return;

        // The slice below uses shown before raising it, so "ab" appears as "", "a", "ab". That
        // leaves shown at 3, past the length of 2, and the next update stops the flow.
        if (shown > text.Length)
        {
            IsFlowing = false;
        }
        else if ((timer += deltaTime) >= secondsPerCharacter)
        {
            label.Text = text[..shown++];
            timer = 0;
        }
    }
}
