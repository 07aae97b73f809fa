namespace Cloudpeak.Framework;

/// <summary>Fits a scroll view with its helpers, in the middle of a layout.</summary>
public static class ScrollParts
{
    public static T WithNavigation<T>(this T scroll, out ScrollViewNevigation navigation) where T : ScrollView
    {
        navigation = new ScrollViewNevigation(scroll);
        return scroll;
    }

    /// <summary><paramref name="maxSize"/> is the scale of the item at the centre.</summary>
    public static T AsCarousel<T>(this T scroll, out ScrollAutoPoint carousel, float maxSize = 1.25f) where T : ScrollView
    {
        carousel = new ScrollAutoPoint(scroll, maxSize);
        return scroll;
    }

    /// <summary>Takes the task-guide finger away as soon as the player drags.</summary>
    public static T DragCloseTaskPanel<T>(this T scroll) where T : ScrollView
    {
        scroll.DragBegan += _ => PanelManager.Instance.CloseTaskGuidePanel();
        return scroll;
    }
}
