namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Finds what no screen may have: text that overflows its box, text that something drawn after it covers, a toast or notice
/// on a control that can be tapped, on a dialogue's frame or across the edge of a cell's, seat's or portrait's frame, a gain
/// that rises over a text or control while it can be read, plain text laid on a scrim over text that shows through it, and a
/// button that cannot be brought onto the screen.
/// </summary>
static class LayoutCheck
{
    const float Tolerance = 2;

    /// <summary>How far in from its box a picture's art may start: a picture's clear rim may pass under a button.</summary>
    public const float PictureMargin = 4;

    /// <summary>Fainter text is a decoration, and a fainter cover lets the text show through.</summary>
    const float Legible = 0.5f, Opaque = 0.6f;

    /// <summary>A scrim fainter than this only dims the screen, which still shows through.</summary>
    const float Dim = 0.7f;

    /// <summary>
    /// Results that a dialogue opens over and speaks of, such as the talent just awakened: the player reads them through the
    /// dialogue's scrim, so its portrait and box must leave them clear.
    /// </summary>
    static readonly string[] SpokenOf = ["txt_testRes"];

    /// <summary>A guide's hint, whose box must stand whole on the screen, a gap in from its edges, so that none of it seems cut.</summary>
    const string Hint = "bubble";

    /// <summary>Sheets whose ends fade out over their padding, where what lies under them shows through.</summary>
    static readonly string[] FadingEnds = ["Kit/band"];

    /// <summary>Soft light behind a thing, which any text shows through.</summary>
    static readonly string[] Lights = ["Kit/glow", "Kit/rays"];

    public static IEnumerable<string> Faults() =>
        Stage.Root.Descendants(activeOnly: true).Where(node => node.Lineage().All(ancestor => ancestor.Alpha > 0))
            .Select(Fault).OfType<string>().Concat(CoveredText()).Concat(CoveredByNotices()).Concat(PannedUnderFrame())
            .Concat(SetViewsUnderFrame()).Concat(SetViewsUnderHeadUp()).Concat(SetViewsPastTheEdge()).Concat(CoversShortOfTheView())
            .Concat(TextOverShowingThrough()).Concat(GainsOverWhatIsRead());

    static string? Fault(Node node) => node switch
    {
        Label { Overflows: true } label => $"The text \"{label.PlainText}\" overflows its box in {label.ScenePath}.",
        Button when !IsOnScreen(node) => $"The button {node.ScenePath} at {node.WorldBounds} is outside the screen.",
        GuideFinger guide when !IsOnScreen(guide.FingerBounds) => $"The finger {guide.ScenePath} at {guide.FingerBounds} is cut by the screen's edge.",
        GuideFinger guide when RingOffCentre(guide) is { } fault => fault,
        { Name: Hint } when IsGuide(node) && !IsOnScreen(node, -Metrics.SmallGap) =>
            $"The hint {node.ScenePath} at {node.WorldBounds} touches or crosses the screen's edge.",
        _ => null,
    };

    /// <summary>
    /// A gain that rises where it was made, as a building's yield, passes over none of the texts and controls of the scene that
    /// it rises in and that are drawn under it, a building's 全力 and name among them, while it can still be read. It may pass
    /// over other gains, and under what is drawn over it, as the screen's frame. One that a window opened over since hides or
    /// dims is not seen.
    /// </summary>
    static IEnumerable<string> GainsOverWhatIsRead()
    {
        if (!Stage.Root.Descendants(activeOnly: true).OfType<GetItemFlyUpAnimView>().Any())
            yield break;

        var seen = ReadableText.OnScreen(controls: true, dimmed: false);
        var drawn = DrawOrder(ReadableText.Filling());
        for (int i = 0; i < drawn.Count; i++)
        {
            // Its figures are found among what is seen by where they lie, since a clipping ancestor may trim a box a hair.
            if (drawn[i].Node is not GetItemFlyUpAnimView gain || gain.Parent?.FindInParents<PanelBase>() is not { } scene)
                continue;
            var own = ReadableText.Within(gain).Select(figure => figure.Inflate(Tolerance)).ToList();
            if (!seen.Any(box => own.Any(figure => figure.Contains(box.Min) && figure.Contains(box.Max))))
                continue;
            var path = gain.Path;
            var under = drawn.Take(i).Where(part => part.Node.IsWithin(scene) && !IsPassing(part.Node) && part.Node switch
            {
                Label { Text.Length: > 0 } => part.Alpha >= Legible,
                var node => ReadableText.IsControl(node),
            });
            foreach (var covered in under.Select(part => part.Ink.Inflate(-ReadableText.Inset)).Where(path.Overlaps))
                yield return $"The gain {gain.ScenePath} rises over {path} while it can be read, across the text or control at {covered}.";
        }
    }

    /// <summary>
    /// A guide's ring stands centred on the control that it points at, or on a picture of that control, as a button's disc
    /// above its caption: a ring off them seems to ring something else. The plate or badge that a text lies on is the
    /// caption's, and a smaller control within it, as a building's 全力, is another control.
    /// </summary>
    static string? RingOffCentre(GuideFinger guide)
    {
        if (guide.RingCentre is not { } centre || Guided(guide) is not { ActiveInHierarchy: true } control)
            return null;
        var box = control.WorldBounds;
        var centres = GuideFinger.OwnPictures(control)
            .Select(picture => picture.WorldBounds).Where(picture => picture.Width * picture.Height < box.Width * box.Height)
            .Select(picture => picture.Center).Prepend(box.Center);
        return centres.Any(spot => Vector2.Distance(spot, centre) <= Tolerance) ? null :
            $"The ring of {guide.ScenePath} at {centre} is centred neither on {control.ScenePath} at {box} nor on a picture of it.";
    }

    /// <summary>The control that a guide points at, if it points at one rather than at a spot.</summary>
    static Node? Guided(GuideFinger guide) => guide.Lineage().FirstOrDefault(part => part is TaskGuidePanel or NewGuideCanvas) switch
    {
        TaskGuidePanel panel => panel.targetObj,
        NewGuideCanvas canvas => canvas.highLightedObj,
        _ => null,
    };

    /// <summary>
    /// A pan in a scene under the main screen's frame, such as a task's 前往, must show all of what it went to, name, bar,
    /// timer and mark, in the part of the view that the frame leaves clear; the chat strip, which passes over other texts,
    /// counts here too.
    /// </summary>
    static IEnumerable<string> PannedUnderFrame()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            if (navigation.Sighted is not { } target || Owner(navigation.scrollRect) is not { } scene ||
                !MainPanel.IsUnderFrame(navigation.scrollRect))
                continue;
            var (clear, extent) = (navigation.ClearView.Inflate(Tolerance), ScrollViewNevigation.Extent(target));
            if (clear.Contains(extent.Min) && clear.Contains(extent.Max))
                continue;
            var hidden = target.Descendants(activeOnly: true).OfType<Label>()
                .Where(label => label.PlainText.Length > 0 && !(clear.Contains(label.WorldBounds.Min) && clear.Contains(label.WorldBounds.Max)))
                .Select(label => $"\"{label.PlainText}\"").ToList();
            yield return $"The pan to {target.ScenePath} leaves part of it at {extent} outside the part of the view that the frame " +
                $"leaves clear, {clear}{(hidden.Count > 0 ? ": " + string.Join(", ", hidden) : "")}.";
        }
    }

    /// <summary>
    /// Where a scene under the main screen's frame stands as the game set it (as it opens, after a pan, after a building is
    /// placed), the player has not dragged it there: no label of it may be cut by the edge of the view, and no picture of what
    /// stands on it, a building, a portal, a gate, may lie under the frame's buttons at all (the chat strip, which passes over
    /// all, aside), where the bars leave it to be seen, unless no view that the scene can scroll to hides fewer pictures and
    /// still shows what the game set the view to show (<see cref="ClearerView"/>). Labels under the frame are held to it by the
    /// check for covered text.
    /// </summary>
    static IEnumerable<string> SetViewsUnderFrame()
    {
        var frame = DrawOrder(ReadableText.Filling())
            .Where(drawn => drawn.Paints && IsHeadUp(drawn.Node)).ToList();
        var bars = BarBands();
        var controls = frame.Where(drawn => drawn.Node.Lineage().Any(part => part is PointerArea { Interactable: true }) && !IsPassing(drawn.Node))
            .Select(drawn => drawn.Ink).ToList();
        var filling = ReadableText.Filling();
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            if (!StandsAsSet(navigation.scrollRect))
                continue;
            var view = navigation.scrollRect.WorldBounds.Intersect(Stage.Bounds);
            foreach (var label in navigation.content.Descendants(activeOnly: true).OfType<Label>()
                .Where(label => label.Text.Length > 0 && label.Lineage().All(up => up.Alpha > 0)))
            {
                var text = ReadableText.Area(label, filling).Inflate(-Tolerance);
                if (text.Overlaps(view) && !(view.Contains(text.Min) && view.Contains(text.Max)) && !UnderBar(text.Intersect(view)))
                    yield return $"The text \"{label.PlainText}\" in {label.ScenePath} at {text} is cut by the edge of the view.";
            }
            var hidden = navigation.Pictures()
                .Select(picture => (picture, Seen: picture.WorldBounds.Inflate(-PictureMargin).Intersect(view)))
                .Select(picture => (picture.picture, picture.Seen, Under: UnderButtons(picture.Seen)))
                .Where(picture => !picture.Under.IsEmpty).ToList();
            if (hidden.Count == 0 || ClearerView.Find(navigation) is not { } clearer)
                continue;
            foreach (var (picture, seen, under) in hidden)
            {
                yield return $"The picture {picture.ScenePath} at {seen} lies under the main screen's buttons at {under}, " +
                    $"though the view moved by {clearer} would hide fewer pictures, keep what it was set to show and cut no more labels.";
            }
        }

        // The part of an area that the frame's buttons lie on, between the bars, as the least box that holds it all.
        Rect UnderButtons(Rect area)
        {
            var open = bars.Aggregate(area, (left, bar) => Beside(left, bar));
            return controls.Select(ink => ink.Intersect(open)).Where(part => !part.IsEmpty)
                .Aggregate(default(Rect), (all, part) => all.IsEmpty ? part : all.Union(part));
        }

        // What of an area lies above or below a band that runs the screen's width.
        static Rect Beside(Rect area, Rect band) =>
            area.IsEmpty || !area.Overlaps(band) ? area
            : area.Top > band.Top ? new Rect(area.Left, band.Top, area.Width, area.Top - band.Top)
            : area.Bottom < band.Bottom ? new Rect(area.Left, area.Bottom, area.Width, band.Bottom - area.Bottom)
            : default;
    }

    /// <summary>
    /// Where a scene that no frame pads stands as the game set it (as it opens, on a task's 前往, after a fight), no label of it
    /// lies under the head-up pieces over it, as a story map's leader and team or the main screen's side buttons, nor does the
    /// item that it was set to show; unless, on an item, no view where that item stands clear leaves fewer labels under them,
    /// by the reckoning that the scene came to rest by (<see cref="HeadUpCover.Rest"/>), as on a rift under its haul.
    /// </summary>
    static IEnumerable<string> SetViewsUnderHeadUp()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            var scroll = navigation.scrollRect;
            if (!navigation.StandsAsSet || MainPanel.IsUnderFrame(scroll) || UnderScrim(scroll))
                continue;
            var (cover, item) = (HeadUpCover.Over(scroll), navigation.Sighted);
            var best = item is null ? null : cover.Rest(scroll, item);
            if (best is not null && cover.Here(scroll, item!) is null)
                yield return $"The view of {scroll.ScenePath} leaves {item!.ScenePath} under the head-up pieces, though it could rest clear.";
            var covered = cover.Covered(scroll).ToList();
            if (covered.Count <= (best?.Cost.Covered ?? 0))
                continue;
            foreach (var (label, text, piece) in covered)
                yield return $"The text \"{label.PlainText}\" in {label.ScenePath} at {text} lies under {piece.ScenePath} as the view was set.";
        }
    }

    /// <summary>
    /// Where the game set a scene's view, the view shows the scene's picture, not the ground beyond its edges, unless bringing
    /// the view back over the picture would leave what it was set to show outside the part of the view that the frame leaves
    /// clear, cut a label in sight that it leaves whole now, or lay the main screen's buttons across more pictures; along an
    /// axis where the picture is smaller than the view, it cannot fill it.
    /// </summary>
    static IEnumerable<string> SetViewsPastTheEdge()
    {
        var filling = ReadableText.Filling();
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            if (navigation.SetFor is not { } box || !navigation.StaysOverThePicture)
                continue;
            var (scroll, picture, clear) = (navigation.scrollRect, navigation.content.WorldBounds, navigation.ClearView.Inflate(Tolerance));
            var (view, seen) = (scroll.WorldBounds, scroll.WorldBounds.Deflate(navigation.Barred));
            var labels = navigation.content.Descendants(activeOnly: true).OfType<Label>()
                .Where(label => label.Text.Length > 0 && label.Lineage().All(up => up.Alpha > 0))
                .Select(label => ReadableText.Area(label, filling).Inflate(-Tolerance)).Where(text => !text.IsEmpty).ToList();

            // How far the picture would move to fill the view again, on each axis.
            var back = new Vector2(
                picture.Width < view.Width ? 0 : Back(picture.Left, picture.Right, view.Left, view.Right),
                picture.Height < view.Height ? 0 : Back(picture.Bottom, picture.Top, view.Bottom, view.Top));
            var hidden = ClearerView.HiddenPictures(navigation);
            var headUp = HeadUpCover.Over(scroll);
            foreach (var (edge, by) in new[] { ("side", back with { Y = 0 }), ("foot or head", back with { X = 0 }) })
            {
                if (by.LengthSquared() < Tolerance * Tolerance || !Within(Moved(box, by), clear) || !headUp.Clear(Moved(box, by)) ||
                    labels.Any(text => !Cut(text) && Cut(Moved(text, by))) || hidden(by) > hidden(Vector2.Zero) ||
                    labels.Any(text => headUp.Covering(text) is null && headUp.Covering(Moved(text, by)) is not null))
                    continue;
                yield return $"The view of {scroll.ScenePath} at {view}, as the game set it to show {box}, shows past a {edge} " +
                    $"edge of its picture {picture}, though the view could fill with it and still show that and spare every label.";
            }

            bool Cut(Rect text) => text.Overlaps(seen) && !Within(text, clear);
        }

        static float Back(float low, float high, float viewLow, float viewHigh) =>
            low > viewLow ? viewLow - low : high < viewHigh ? viewHigh - high : 0;

        static Rect Moved(Rect box, Vector2 by) => new(box.Min + by, box.Size);

        static bool Within(Rect box, Rect outer) => outer.Contains(box.Min) && outer.Contains(box.Max);
    }

    /// <summary>
    /// A scrim dims all of the screen, and the clouds that hide a scene hide it across the whole width of its view: a strip at
    /// an edge left bright shows as a seam.
    /// </summary>
    static IEnumerable<string> CoversShortOfTheView()
    {
        foreach (var scrim in Stage.Root.Descendants(activeOnly: true).OfType<Box>()
            .Where(box => (box.Color == Palette.Scrim || box.Color == Palette.DeepScrim) && box.Lineage().All(up => up.Alpha > 0)))
        {
            var (bounds, stage) = (scrim.WorldBounds, Stage.Bounds.Deflate(new Insets(Tolerance)));
            if (scrim.Role == Role.Scrim && !(bounds.Contains(stage.Min) && bounds.Contains(stage.Max)))
                yield return $"The scrim {scrim.ScenePath} at {bounds} leaves part of the screen {Stage.Bounds} undimmed.";
        }
        foreach (var clouds in Stage.Root.Descendants(activeOnly: true).OfType<CloudPanel>())
        {
            if (clouds.FindInParents<ScrollView>() is not { } scroll)
                continue;
            var view = scroll.WorldBounds.Intersect(Stage.Bounds);
            var cover = clouds.Descendants(activeOnly: true).OfType<Image>().Select(image => image.WorldBounds)
                .Where(box => box.Overlaps(view)).ToList();
            if (cover.Count == 0)
                continue;
            var (left, right) = (cover.Min(box => box.Left), cover.Max(box => box.Right));
            if (left > view.Left + Tolerance || right < view.Right - Tolerance)
                yield return $"The clouds {clouds.ScenePath} reach across {left} to {right}, short of the view {view} of {scroll.ScenePath}.";
        }
    }

    /// <summary>The bands along the screen's top and bottom that the bars hide all across, while they show.</summary>
    static List<Rect> BarBands()
    {
        var (screen, bars) = (Stage.Bounds, MainPanel.Bars);
        List<Rect> bands = [];
        if (Stage.Find("TopPanel/trans_role") is not null)
            bands.Add(new Rect(screen.Left, screen.Top - bars.Top, screen.Width, bars.Top));
        if (Stage.Find("MainPanel/obj_btnBg") is not null)
            bands.Add(new Rect(screen.Left, screen.Bottom, screen.Width, bars.Bottom));
        return bands;
    }

    /// <summary>Whether a text lies within the height of one of the screen's bars, where it is as off the screen.</summary>
    static bool UnderBar(Rect ink)
    {
        var within = ink.Inflate(-2 * Tolerance);
        return BarBands().Any(bar => within.Bottom >= bar.Bottom && within.Top <= bar.Top);
    }

    /// <summary>
    /// Whether a scene under the main screen's frame, while the frame shows and no window lies over them, stands where the
    /// game set its view: building mode takes the frame's place while the player drags a building, and moves the view as the
    /// player does.
    /// </summary>
    static bool StandsAsSet(ScrollView scroll) =>
        MainPanel.IsUnderFrame(scroll) && Stage.Find("MainPanel") is not null &&
        scroll.Children.OfType<ScrollViewNevigation>().Any(navigation => navigation.StandsAsSet) && !UnderScrim(scroll);

    /// <summary>Whether a scrim or backdrop lies over a scene, which is then not what the player reads.</summary>
    static bool UnderScrim(ScrollView scroll)
    {
        return DrawOrder(ReadableText.Filling()).SkipWhile(drawn => drawn.Node != scroll)
            .Any(drawn => drawn.Node is Box or Image && !drawn.Node.IsWithin(scroll) && drawn.Alpha > 0 &&
                IsScrim(drawn));
    }

    static bool IsOnScreen(Node node, float allowance = Tolerance) =>
        IsOnScreen(node.WorldBounds, allowance) || node.FindInParents<ScrollView>() is not null;

    static bool IsOnScreen(Rect box, float allowance = Tolerance)
    {
        var screen = Stage.Bounds.Inflate(allowance);
        return screen.Contains(box.Min) && screen.Contains(box.Max);
    }

    static IEnumerable<string> CoveredText()
    {
        foreach (var (text, covers) in TextsAndCovers())
        {
            // Under a scrim that only dims, nothing covers but a guide of that scrim's own, its finger, ring and hint, as the
            // texts around its control are read past them.
            var read = text.Node;
            foreach (var (cover, dimmed, guided) in covers)
            {
                if (cover.Node is GuideFinger guide)
                {
                    // The finger and ring are judged by what they draw over their whole bob and swell, not by their boxes.
                    if ((!dimmed || guided) && guide.Covers(text.Ink.Inflate(-Tolerance)))
                    {
                        yield return $"{Describe(read)} in {read.ScenePath} is covered by the guide's finger or ring {guide.ScenePath}.";
                        break;
                    }
                    continue;
                }
                // What comes and goes, a toast or notice, is judged by the harm it does (CoveredByNotices).
                if (IsNotice(cover.Node))
                    continue;
                // Under a scrim, what an opaque sheet hides whole, as a pop-up's, is not read until it closes.
                if (dimmed && cover is { Paints: true, Node: Image } && cover.Ink.Contains(text.Ink.Min) && cover.Ink.Contains(text.Ink.Max))
                    break;
                if (!cover.Paints || cover.Node.FindInParents<GuideFinger>() is not null || (dimmed && !(guided && IsGuide(cover.Node))))
                    continue;
                var overlap = text.Ink.Intersect(cover.Ink);
                if (overlap.Width > 2 * Tolerance && overlap.Height > 2 * Tolerance && Hides(read, text.Ink, cover))
                {
                    yield return $"{Describe(read)} in {read.ScenePath} is covered by {cover.Node.ScenePath} at {overlap}.";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// What a toast or notice spoils where it lies, by the same reckoning that the game placed it by (<see cref="Clearance"/>):
    /// a text or face, dimmed or not, a dialogue's words among them, a control that the player can tap there, or the top or
    /// bottom edge of a frame that is a picture, as a cell's, a seat's or a portrait's, which a band wider than it may cross.
    /// </summary>
    static IEnumerable<string> CoveredByNotices()
    {
        var drawn = DrawOrder(ReadableText.Filling());
        foreach (var notice in Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.Notice))
        {
            var clearance = Clearance.Around(notice);
            var sheets = drawn.Where(part => part is { Node: Surface { Sprite: not null }, Paints: true } && part.Node.IsWithin(notice));
            foreach (var (sheet, box) in sheets.Where(part => !HiddenAfter(part.Node)).Select(part => ((Surface)part.Node, part.Ink)))
            {
                var padding = sheet.Padding;
                var ink = FadingEnds.Contains(sheet.Sprite!.Path) ? box.Deflate(new Insets(padding.Left, 0, padding.Right, 0)) : box;
                if (clearance.Of(ink) is { Worst: >= Spoil.DimText } harm)
                    yield return $"The notice {sheet.ScenePath} at {ink} lies on {(harm.Worst == Spoil.Control ? "a control" : "a text")}.";
                var under = drawn.TakeWhile(part => part.Node != sheet).Reverse()
                    .TakeWhile(part => !IsScrim(part) || part.Node is Box { Color.A: <= Dim })
                    .Where(part => part.Paints).Select(part => part.Node).ToHashSet();
                var frames = ReadableText.PictureFrames(notice).Where(frame => under.Contains(frame.Picture) &&
                    ink.Intersect(frame.Box) is { Width: > 2 * Tolerance, Height: > 2 * Tolerance } && Clearance.LiesOnEdge(ink, frame.Box));
                foreach (var (picture, frame) in frames)
                    yield return $"The notice {sheet.ScenePath} at {ink} lies on the edge of the frame {picture.ScenePath} at {frame}.";
            }
        }

        // What the placement cannot know, the order drawn: a sheet that something drawn after it, as the top bar, hides whole is
        // not seen, and only a frame drawn under a sheet, and over the last scrim that hides what lies under it, lies under it.
        bool HiddenAfter(Node sheet)
        {
            var box = drawn.First(part => part.Node == sheet).Ink;
            return drawn.SkipWhile(part => part.Node != sheet).Skip(1).Any(cover => cover.Paints && !cover.Node.IsWithin(sheet) &&
                !IsPassing(cover.Node) && cover.Ink.Contains(box.Min) && cover.Ink.Contains(box.Max));
        }
    }

    /// <summary>
    /// The texts that a guide drawn after them must leave readable, each with where its text is and the guide: under a scrim
    /// that only dims, only a guide of that scrim's own.
    /// </summary>
    public static List<(Node Read, string What, Rect Ink, GuideFinger Guide)> GuardedTexts() =>
        [.. TextsAndCovers().SelectMany(pair => pair.Covers
            .Where(over => over.Cover.Node is GuideFinger && (!over.Dimmed || over.Guided))
            .Select(over => (pair.Text.Node, Describe(pair.Text.Node), pair.Text.Ink, (GuideFinger)over.Cover.Node)))];

    /// <summary>
    /// Every legible text, and every face that a view shows (a speaker's, a fighter's, an NPC's head), that something may pass
    /// over, with what is drawn after it, up to a backdrop that hides it: each with whether a scrim that only dims lies between,
    /// and whether that scrim is a guide's. What a view draws over its own face is the view's own.
    /// </summary>
    static IEnumerable<(Drawn Text, IEnumerable<(Drawn Cover, bool Dimmed, bool Guided)> Covers)> TextsAndCovers()
    {
        var filling = ReadableText.Filling();
        var drawn = DrawOrder(filling);
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is { Node: IShowsFace { Face: { } face }, Alpha: >= Legible } shown && !IsPassing(shown.Node) &&
                Visible(shown.Node, face) is { IsEmpty: false } seen)
                yield return (shown with { Ink = seen }, Over(i + 1, shown.Node));
            if (drawn[i] is not { Node: Label label, Alpha: >= Legible } text || text.Ink.IsEmpty ||
                (label.PlainText.IsBlank() && !filling.Contains(label)) || IsPassing(label))
                continue;
            yield return (text, Over(i + 1, label));
        }

        IEnumerable<(Drawn, bool, bool)> Over(int from, Node read)
        {
            bool dimmed = false, guided = false;
            foreach (var cover in drawn.Skip(from).Where(cover => cover.Node is Graphic or GuideFinger && !cover.Node.IsWithin(read)))
            {
                if (IsScrim(cover))
                {
                    if (cover.Node is not Box { Color.A: <= Dim })
                        yield break;
                    dimmed = !SpokenOf.Contains(read.Name);
                    guided = IsGuide(cover.Node);
                }
                yield return (cover, dimmed, guided);
            }
        }
    }

    /// <summary>What is read, as a fault names it: a text by its words, a face by whose view shows it.</summary>
    static string Describe(Node read) => read is Label label ? $"The text \"{label.PlainText}\"" : $"The face of {read.GetType().Name}";

    /// <summary>The part of a box of a node that the screen and its clipping ancestors leave to be seen.</summary>
    static Rect Visible(Node node, Rect box)
    {
        box = box.Intersect(Stage.Bounds);
        foreach (var up in node.Lineage().Where(up => up.Clips || up.Mask is not null))
            box = box.Intersect(up.WorldBounds);
        return box;
    }

    /// <summary>
    /// Plain text laid straight on a scrim that the screen shows through, with nothing of its own under it, reads as one with
    /// the text that shows through there: a reveal's prompt over the dimmed rows of a list reads as a row. Outlined text is
    /// made to stand over anything, and a plate, a card or a band under a text keeps what lies behind from it.
    /// </summary>
    static IEnumerable<string> TextOverShowingThrough()
    {
        var drawn = DrawOrder(ReadableText.Filling());
        int scrim = -1;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is { Node: Box { Color.A: > 0 and < 1 }, Alpha: >= Opaque } sheet && IsScrim(sheet))
                scrim = i;
            else if (scrim >= 0 && IsPlainText(drawn[i]) && !IsPassing(drawn[i].Node) && !Backed(scrim, i) &&
                ShowingThrough(scrim, drawn[i].Ink) is { } behind)
            {
                yield return $"The text \"{((Label)drawn[i].Node).PlainText}\" in {drawn[i].Node.ScenePath} lies on the scrim " +
                    $"over \"{behind.PlainText}\" in {behind.ScenePath}, which shows through it.";
            }
        }

        bool IsPlainText(Drawn text) => text is { Node: Label { Style.OutlineWidth: 0 } label, Alpha: >= Legible } &&
            !text.Ink.IsEmpty && !label.PlainText.IsBlank();

        // Something drawn between the scrim and the text that lies under all of it.
        bool Backed(int scrim, int text) => Hidden(scrim + 1, text, drawn[text].Ink);

        // A text under the scrim that crosses the ink, and that nothing drawn between them hides there.
        Label? ShowingThrough(int scrim, Rect ink)
        {
            for (int j = 0; j < scrim; j++)
            {
                if (drawn[j] is not { Node: Label label, Alpha: >= Legible } under || label.PlainText.IsBlank())
                    continue;
                var overlap = under.Ink.Intersect(ink);
                if (overlap.Width > 2 * Tolerance && overlap.Height > 2 * Tolerance && !Hidden(j + 1, scrim, overlap))
                    return label;
            }
            return null;
        }

        bool Hidden(int from, int to, Rect area)
        {
            var within = area.Inflate(-Tolerance);
            for (int k = from; k < to; k++)
            {
                if (drawn[k] is { Paints: true, Node: not Label } cover &&
                    cover.Ink.Contains(within.Min) && cover.Ink.Contains(within.Max))
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Whether something drawn over a text keeps it from being read. Its own frame and the things that pass over the screen do
    /// not, nor the head-up display over a scene that scrolls from under it, though over the main screen's scenes only where
    /// the text can be dragged clear; within one view a highlight around the text does not either, but anything laid across
    /// it does.
    /// </summary>
    static bool Hides(Node label, Rect ink, Drawn cover)
    {
        var node = cover.Node;
        var scroll = label.FindInParents<ScrollView>();
        bool overScene = scroll is not null && !node.IsWithin(scroll) && IsHeadUp(node);
        // Where the game set the view, the chat strip too hides what it passes over.
        if (label.IsWithin(node) || node is Figure || (IsPassing(node) && !(overScene && StandsAsSet(scroll!))))
            return false;
        if (overScene)
        {
            return MainPanel.IsUnderFrame(scroll!) &&
                (StandsAsSet(scroll!) ? !UnderBar(ink.Intersect(Stage.Bounds)) : !CanBeBroughtClear(scroll!, ink));
        }
        if (Owner(node) != Owner(label) || node is Label)
            return true;
        var (box, text) = (cover.Ink, ink.Inflate(-Tolerance));
        return !(box.Contains(text.Min) && box.Contains(text.Max));
    }

    /// <summary>
    /// Whether a text of a scene under the head-up display lies outside the part of the view that the display leaves clear
    /// (the view less its padding), and the scene can be dragged to bring it in: the display must take none of that part.
    /// </summary>
    static bool CanBeBroughtClear(ScrollView scroll, Rect ink)
    {
        var clear = scroll.WorldBounds.Deflate(scroll.Padding);
        if (clear.Contains(ink.Min) && clear.Contains(ink.Max))
            return false;
        var shift = new Vector2(Into(ink.Left, ink.Right, clear.Left, clear.Right), Into(ink.Bottom, ink.Top, clear.Bottom, clear.Top));
        var margin = scroll.Content.Margin;
        var travel = scroll.Content.Size * scroll.Content.Scale + new Vector2(margin.Horizontal, margin.Vertical) - clear.Size;
        var position = scroll.NormalizedPosition;
        return Reaches(position.X, shift.X, travel.X) && Reaches(position.Y, shift.Y, travel.Y);

        static float Into(float low, float high, float clearLow, float clearHigh) =>
            low < clearLow ? clearLow - low : high > clearHigh ? clearHigh - high : 0;

        // Moving the content by a shift moves the normalised position the other way, by the share of the travel.
        static bool Reaches(float at, float shift, float travel) =>
            Math.Abs(shift) <= Tolerance || (travel > 0 && at - shift / travel is >= -0.01f and <= 1.01f);
    }

    /// <summary>The panel that a node belongs to: the outermost, as a panel's parts may be panels of their own.</summary>
    static EntityBase? Owner(Node node) => node.Lineage().OfType<EntityBase>().LastOrDefault();

    /// <summary>Whether what is drawn is a scrim or a backdrop, as it says of itself: what lies under it is not to be read now.</summary>
    static bool IsScrim(Drawn drawn) => drawn.Node.Role == Role.Scrim;

    static bool IsNotice(Node node) => node.Lineage().Any(part => part.Role == Role.Notice);

    static bool IsGuide(Node node) => node.Lineage().Any(part => part.Role == Role.Guide);

    static bool IsHeadUp(Node node) => node.Lineage().Any(part => part.Role == Role.HeadUp);

    static bool IsPassing(Node node) => node.Lineage().Any(part => part.Role == Role.Passing);

    /// <summary>Every node that is drawn, in the order drawn, as the stage's renderer walks the tree.</summary>
    static List<Drawn> DrawOrder(IReadOnlySet<Label> filling)
    {
        var lifted = Stage.Root.Descendants(activeOnly: true).Where(node => node.IsLifted && node.LiftedAbove is not null)
            .ToLookup(node => node.LiftedAbove!);
        List<Drawn> order = [];
        Walk(Stage.Root, Stage.Bounds, 1);
        return order;

        void Walk(Node node, Rect clip, float alpha)
        {
            float own = alpha * node.Alpha;
            if (own > 0)
            {
                order.Add(new Drawn(node, Inked(node, filling).Intersect(clip), own));
                var inner = node.Clips || node.Mask is not null ? clip.Intersect(node.WorldBounds) : clip;
                foreach (var child in node.Children.Where(child => child is { Active: true, IsLifted: false }))
                    Walk(child, inner, own);
            }
            foreach (var above in lifted[node].Where(above => above.ActiveInHierarchy))
                Walk(above, clip, 1);
        }
    }

    /// <summary>Where a node puts paint: a label only where its text is, or will be while it is being filled.</summary>
    static Rect Inked(Node node, IReadOnlySet<Label> filling) => node is Label label ? ReadableText.Area(label, filling) : node.WorldBounds;

    readonly record struct Drawn(Node Node, Rect Ink, float Alpha)
    {
        public bool Paints => !Ink.IsEmpty && Alpha >= Opaque && Node switch
        {
            Image image => image.Sprite is { } sprite && !Lights.Contains(sprite.Path) && !image.Additive && image.Color.A >= Opaque,
            Label label => label.Text.Length > 0 && label.Color.A >= Opaque,
            Graphic graphic => !graphic.Additive && graphic.Color.A >= Opaque,
            _ => false,
        };
    }
}
