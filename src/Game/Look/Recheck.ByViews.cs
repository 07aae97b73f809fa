namespace Cloudpeak.Look;

public partial struct Recheck
{
    /// <summary>
    /// Whether a scroll view on the stage has moved, or passed between the game and the player, since it was last asked: a
    /// drag moves a scene's content without laying anything out anew (<see cref="Stage.LaidOutSince"/>), so what weighs the
    /// names and plates of a scene that the player holds, as the chat strip does, looks again for this beside its
    /// <see cref="ByLayout"/>. A view that comes or goes counts as moved.
    /// </summary>
    public struct ByViews
    {
        (ScrollViewNevigation View, bool Held, Vector2 At)[]? seen;

        public bool Moved()
        {
            var views = ScrollViewNevigation.OnStage;
            if (seen is { } before && before.Length == views.Count && Stand(before, views))
                return false;
            seen = [.. views.Select(view => (view, view.HeldByThePlayer, view.content.Position))];
            return true;
        }

        static bool Stand((ScrollViewNevigation View, bool Held, Vector2 At)[] before, IReadOnlyList<ScrollViewNevigation> views)
        {
            for (int i = 0; i < before.Length; i++)
            {
                var view = views[i];
                if (before[i] != (view, view.HeldByThePlayer, view.content.Position))
                    return false;
            }
            return true;
        }
    }
}
