namespace Cloudpeak.Look;

/// <summary>
/// A scrolling list of pooled views. It takes the room left in its column and starts from the top at each opening.
/// </summary>
public sealed class ListView : ScrollView
{
    Node? emptyNote;

    public ListView(Flow content, Axes axes) : base(content, axes)
    {
        this.FillWidth();
        if (axes == Axes.Vertical)
            this.Grow();
    }

    /// <summary>Shows a note while the list holds nothing.</summary>
    public ListView WhenEmpty(string note)
    {
        emptyNote = Add(EmptyNote(note).Float());
        return this.MinHeight(320);
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        base.OnLateUpdate(deltaTime);
        emptyNote?.Active = Content.ChildCount == 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ScrollToStart();
    }
}
