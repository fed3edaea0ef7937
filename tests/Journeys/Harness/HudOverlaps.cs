namespace FreshCoat.Journeys;

/// <summary>
/// Finds words on screen that something else is drawn over or under: other words, a picture or a panel drawn over them that is not
/// the words' own background, or another widget's face, whether it is drawn over them or under. What fills most of the screen (a
/// backdrop, the vignette) and what is faint does not count. A key's badge is held to the same: it may stand on its button's face,
/// but not over what is drawn on it.
/// </summary>
public static class HudOverlaps
{
    const float FAINT = 0.05f;
    const float BACKDROP_SHARE = 0.4f;
    const float FACE_SHARE = 0.5f;
    const float OPAQUE = 0.95f;

    // Overlaps of less than this many pixels each way are a shadow's or a rounded corner's, not a covering.
    const float SLACK = 2;

    /// <summary>Of the words within one window only, if one is named: a window is meant to cover the display under it.</summary>
    public static List<string> Find(SceneObject? within = null)
    {
        var screen = Screen();
        var words = CanvasProbe.Labels().Where(label => within is null || label.Owner.IsWithin(within)).Select(label => (label, area: WordsArea(label))).Where(entry => entry.area.Width >= 1).ToList();
        var drawn = CanvasProbe.Visible<Graphic>()
            .Where(graphic => graphic is Image or RawImage && graphic.Color.A > FAINT && (graphic is not Image image || image.Sprite is not null || image.Color.A > FAINT))
            .Select(graphic => (graphic, area: CanvasProbe.VisibleArea(graphic.Owner)!.Value))
            .ToList();
        var pictures = drawn.Where(entry => entry.area.Width * entry.area.Height < BACKDROP_SHARE * screen.X * screen.Y).ToList();
        var panels = drawn.Where(entry => entry.graphic.Color.A >= OPAQUE).ToList();

        var found = new List<string>();
        for (var i = 0; i < words.Count; i++)
        {
            var (label, area) = words[i];
            for (var j = i + 1; j < words.Count; j++)
            {
                var (other, otherArea) = words[j];
                if (!Related(label.Owner, other.Owner) && Overlap(area, otherArea))
                    found.Add($"\"{label.PlainText}\" and \"{other.PlainText}\"");
            }
            foreach (var (picture, pictureArea) in pictures)
            {
                if (Related(label.Owner, picture.Owner) || SameWidget(label.Owner, picture.Owner) || !Overlap(area, pictureArea))
                    continue;
                var above = IsDrawnAbove(label.Owner, picture.Owner);
                if (!above || OfAnotherWidget(label.Owner, picture.Owner) && !HiddenBehindOwnPanel(label.Owner, area, picture.Owner, panels))
                    found.Add($"\"{label.PlainText}\" {(above ? "over" : "under")} {Path(picture.Owner)}");
            }
        }
        found.AddRange(BadgesOverPictures(pictures));
        return found;
    }

    // A key's badge hangs on the edge of its button's face, so over nothing drawn on that face nor beside it. A picture that fills
    // most of the face, such as the carried object's on the move button, is the face; a panel that the face itself covers is behind it.
    static IEnumerable<string> BadgesOverPictures(List<(Graphic graphic, Rect area)> pictures)
    {
        foreach (var badge in CanvasProbe.Visible<UiRect>().Where(rect => rect.Owner.Name == HudKeys.BADGE))
        {
            var face = badge.Owner.GetInParents<Control>()?.Owner ?? badge.Owner.Parent!;
            var faceArea = face.Require<UiRect>().ScreenRect;
            var area = badge.ScreenRect;
            foreach (var (picture, pictureArea) in pictures)
            {
                var under = picture.Owner;
                var isFace = under == face || under.IsWithin(face) && pictureArea.Width * pictureArea.Height >= FACE_SHARE * faceArea.Width * faceArea.Height;
                var behind = !under.IsWithin(face) && (badge.Owner.IsWithin(under) || Overlap(faceArea, pictureArea) && IsDrawnAbove(face, under));
                var allowed = isFace || behind || under.IsWithin(badge.Owner);
                if (!allowed && Overlap(area, pictureArea))
                    yield return $"the key {Path(badge.Owner)} over {Path(under)}";
            }
        }
    }

    static Vector2 Screen() => FreshCoat.Engine.Screen.Size;

    /// <summary>The part of a label's rectangle that its letters take, on the screen.</summary>
    public static Rect WordsArea(TextLabel label)
    {
        var (local, onScreen) = (label.Rect.Rect, label.Rect.ScreenRect);
        if (local.Width <= 0 || local.Height <= 0)
            return onScreen;
        var scale = onScreen.Width / local.Width;
        // A line that does not wrap runs on past its rectangle, over whatever stands beside it.
        var width = label.Wraps ? MathF.Min(label.PreferredWidth, local.Width) : label.LineWidth;
        var height = MathF.Min(label.HeightAt(width), local.Height);
        var size = new Vector2(width, height) * scale;
        var min = onScreen.Min + (onScreen.Size - size) * Layout.ReadingWay(label.Alignment);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > SLACK && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > SLACK;

    /// <summary>How far apart two rectangles stand, the way they are furthest apart; below 0 where they overlap.</summary>
    public static float Clearance(Rect a, Rect b) =>
        MathF.Max(MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));

    // Canvases with their own sort order are drawn by it; within one, later children are drawn over earlier ones. Of two canvases
    // with the same order neither is known to be on top, so the words count as covered.
    static bool IsDrawnAbove(SceneObject a, SceneObject b)
    {
        var (layerA, layerB) = (Layer(a), Layer(b));
        if (layerA != layerB)
            return (layerA.SortOrder ?? 0) > (layerB.SortOrder ?? 0);
        var (pathA, pathB) = (Lineage(a), Lineage(b));
        var shared = 0;
        while (shared < pathA.Count && shared < pathB.Count && pathA[shared] == pathB[shared])
            shared++;
        if (shared == 0 || shared == pathA.Count || shared == pathB.Count)
            return false;
        var siblings = pathA[shared - 1].Children;
        return IndexIn(siblings, pathA[shared]) > IndexIn(siblings, pathB[shared]);
    }

    static int IndexIn(IReadOnlyList<SceneObject> siblings, SceneObject child)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == child)
                return i;
        }
        return -1;
    }

    static Canvas Layer(SceneObject element)
    {
        var canvas = element.GetInParents<Canvas>()!;
        while (canvas.SortOrder is null && canvas.Owner.Parent?.GetInParents<Canvas>() is { } above)
            canvas = above;
        return canvas;
    }

    static List<SceneObject> Lineage(SceneObject element)
    {
        var line = new List<SceneObject>();
        for (var at = element; at is not null; at = at.Parent)
            line.Add(at);
        line.Reverse();
        return line;
    }

    static bool Related(SceneObject a, SceneObject b) => a.IsWithin(b) || b.IsWithin(a);

    // A button or a pill is one widget: its icon beside its words is meant to be there.
    static bool SameWidget(SceneObject words, SceneObject picture) =>
        words.GetInParents<Control>() is { } control && picture.IsWithin(control.Owner);

    // Words over a button, a pill or a slot that they are not part of hide its face, whichever of the two is drawn on top.
    static bool OfAnotherWidget(SceneObject words, SceneObject picture) =>
        picture.GetInParents<Control>() is { } control && !words.IsWithin(control.Owner);

    // A dialog or a screen over the one under it hides that one's widgets: the words stand on their own panel, not on the widget.
    static bool HiddenBehindOwnPanel(SceneObject words, Rect area, SceneObject widget, List<(Graphic graphic, Rect area)> panels) =>
        panels.Any(panel => words.IsWithin(panel.graphic.Owner) && Holds(panel.area, area) && IsDrawnAbove(panel.graphic.Owner, widget));

    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - SLACK && inner.Min.Y >= outer.Min.Y - SLACK && inner.Max.X <= outer.Max.X + SLACK && inner.Max.Y <= outer.Max.Y + SLACK;

    static string Path(SceneObject element)
    {
        var names = new List<string>();
        for (var at = element; at is not null && names.Count < 4; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
