namespace Cloudpeak.Engine.Widgets;

/// <summary>A button that is on or off, and shows one mark or the other.</summary>
public class Toggle(params ReadOnlySpan<Node> children) : Button(children)
{
    bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            if (value)
                Group?.Selected?.IsOn = false;
            isOn = value;
            OnMark?.Active = value;
            OffMark?.Active = !value;
            OnStateChanged();
            Changed?.Invoke(value);
        }
    }

    /// <summary>A node that is active only while the toggle is on.</summary>
    public Node? OnMark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    /// <summary>A node that is active only while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            value?.Active = !isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    protected override void OnClick()
    {
        if (!isOn || Group is not { AllowsNone: false })
            IsOn = !isOn;
        base.OnClick();
    }
}

/// <summary>Toggles of which at most one is on. The one that goes off is told first.</summary>
public sealed class ToggleGroup
{
    public ToggleGroup(params ReadOnlySpan<Toggle> toggles)
    {
        foreach (var toggle in toggles)
            toggle.Group = this;
    }

    /// <summary>Whether a click may turn off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
