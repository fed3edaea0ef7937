namespace FreshCoat.Content;

/// <summary>What can be said of any element, in a chain.</summary>
public static class ElementModifiers
{
    extension<E>(E element) where E : Element
    {
        public E Named(string name) => element.Then(() => element.Object.Name = name);

        public E Hidden() => element.Then(() => element.Object.Active = false);

        /// <summary>Adds a component.</summary>
        public E With(Component component) => element.Then(() => element.Object.Add(component));

        /// <summary>Adds a component and hands it out.</summary>
        public E With<T>(T component, out T added) where T : Component => element.With(added = component);

        /// <summary>Hands out the rectangle; its owner is the object.</summary>
        public E OutRect(out UiRect rect)
        {
            rect = element.Rect;
            return element;
        }

        public E Holding(params Element[] children) => element.Then(() => Array.ForEach(children, element.Adopt));

        /// <summary>Without a width or height, a text, row or column is as large as its content.</summary>
        public E Size(float width, float height) => element.Width(width).Height(height);

        public E Size(float side) => element.Size(side, side);

        public E Width(float width) => element.Sized(Axis.Horizontal, width);

        public E Height(float height) => element.Sized(Axis.Vertical, height);

        /// <summary>Limits a width that is measured from the content.</summary>
        public E WidthBetween(float min, float max) => element.Item(item =>
            (item.MinSize, item.MaxSize) = (item.MinSize with { X = min }, item.MaxSize with { X = max }));

        /// <summary>Limits a height that is measured from the content, or shared out by a column.</summary>
        public E HeightBetween(float min, float max) => element.Item(item =>
            (item.MinSize, item.MaxSize) = (item.MinSize with { Y = min }, item.MaxSize with { Y = max }));

        public E Aspect(float widthOverHeight, AspectMode mode = AspectMode.HeightFromWidth) =>
            element.With(new AspectFitter { Ratio = widthOverHeight, Mode = mode });

        /// <summary>In a row or column, takes a share of the room that is left.</summary>
        public E Grow(float share = 1) => element.Item(item => item.Grow = share);

        /// <summary>In a row or column, takes a share of the room that is left on top of its own size, so its content always fits.</summary>
        public E GrowFromContent(float share = 1) => element.Item(item => (item.Grow, item.GrowsFromContent) = (share, true));

        /// <summary>In a row or column, stays out of the flow and goes by its anchors.</summary>
        public E Floating() => element.Item(item => item.Floats = true);

        /// <summary>Pins the element to one of the places of <see cref="Anchor"/>, moved right by x and up by y.</summary>
        public E At(Vector2 anchor, float x = 0, float y = 0) => element.Anchored(anchor, anchor, anchor, new(x, y));

        /// <summary>Goes over to the other side of the parent where the language reads from the right, with its anchors and its offsets.</summary>
        public E FollowReading() => element.Then(() => element.Rect.FollowsReading = true);

        /// <summary>Covers the parent, but for a margin.</summary>
        public E Fill(float left, float top, float right, float bottom) =>
            element.Anchored(Vector2.Zero, Vector2.One, Anchor.Center, default)
            .Then(() => element.Rect.SetOffsets(new(left, bottom), new(-right, -top)));

        public E Fill(float margin = 0) => element.Fill(margin, margin, margin, margin);

        /// <summary>Runs the whole length of one of the parent's edges, a margin away from it and from both ends.</summary>
        public E Along(Vector2 edge, float margin = 0)
        {
            var lengthwise = edge.X == 0.5f ? Vector2.UnitX : Vector2.UnitY;
            element.Rect.SizeDelta = element.Rect.SizeDelta * (Vector2.One - lengthwise) - 2 * margin * lengthwise;
            return element.Anchored(edge - lengthwise / 2, edge + lengthwise / 2, edge, (Anchor.Center - edge) * 2 * margin);
        }

        public E Gap(float spacing) => element.Part<E, StackLayout>(stack => stack.Spacing = spacing);

        public E Pad(float all) => element.Pad(all, all);

        public E Pad(float horizontal, float vertical) => element.Pad(horizontal, vertical, horizontal, vertical);

        public E Pad(float left, float top, float right, float bottom) =>
            element.Part<E, StackLayout>(stack => stack.Padding = new Insets(left, top, right, bottom));

        /// <summary>Where a label's words, or the children of a row or column, gather.</summary>
        public E Align(Vector2 place) => element.Object.Has<TextLabel>()
            ? element.Part<E, TextLabel>(label => label.Alignment = place)
            : element.Part<E, StackLayout>(stack => stack.Alignment = place);

        /// <summary>Keeps a row left to right where the language reads from the right, as a scale from less to more is.</summary>
        public E KeepDirection() => element.Part<E, StackLayout>(stack => stack.KeepsDirection = true);

        /// <summary>Whether children fill a row's height or a column's width. Columns do so unless told not to.</summary>
        public E Stretch(bool stretches = true) => element.Part<E, StackLayout>(stack => stack.Stretches = stretches);

        /// <summary>Gives the element a rounded surface, and the words on it the colour to match.</summary>
        public E On(Tone tone, float corner = Theme.Corner)
        {
            if (tone != Tone.Bare)
                element.ColourWords(tone.Words, tone.SoftWords);
            var surface = element.Object.GetOrAdd<Image>();
            (surface.Color, surface.CornerRadius) = (tone.Surface, corner);
            return element;
        }

        /// <summary>Colours the words and icons within, whatever surface they end up on.</summary>
        public E Words(Color color) => element.Then(() => element.ColourWords(color, color));

        /// <summary>Colours the element's own graphic.</summary>
        public E Tint(Color color)
        {
            element.Uncoloured.RemoveAll(waiting => waiting.Graphic.Owner == element.Object);
            return element.Part<E, Graphic>(graphic => graphic.Color = color);
        }

        public E Corners(float radius) => element.Object.Has<RawImage>()
            ? element.Part<E, RawImage>(image => image.CornerRadius = radius)
            : element.Part<E, Image>(image => image.CornerRadius = radius);

        public E Outlined(Color color, float width = 1) =>
            element.Part<E, Image>(image => (image.OutlineColor, image.OutlineWidth) = (color, width));

        public E Shadowed(Shadow shadow) => element.Part<E, Image>(image => image.Shadow = shadow);

        /// <summary>Whether the element's graphic stops the pointer. Panels and controls do; words and pictures do not.</summary>
        public E Solid(bool catches = true) => element.Part<E, Graphic>(graphic => graphic.CatchesPointer = catches);

        /// <summary>It is opaque and fills the screen, so nothing beneath it need be drawn while it shows.</summary>
        public E Covering() => element.With(new ScreenCover());

        /// <summary>Cuts the children off at the element's edge.</summary>
        public E Clipped(float corner = 0) => element.With(new Mask { CornerRadius = corner });

        E Then(Action change)
        {
            change();
            return element;
        }

        E Part<T>(Action<T> change) where T : Component => element.Then(() => change(element.Object.Require<T>()));

        E Item(Action<LayoutItem> change) => element.Then(() => change(element.Object.GetOrAdd<LayoutItem>()));

        E Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            var rect = element.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (min, max, pivot, position);
            return element;
        }

        // An element that is given a size stops stretching that way.
        E Sized(Axis axis, float size)
        {
            var (rect, index) = (element.Rect, (int)axis);
            var middle = (rect.AnchorMin[index] + rect.AnchorMax[index]) / 2;
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithElement(index, middle), rect.AnchorMax.WithElement(index, middle));
            rect.SizeDelta = rect.SizeDelta.WithElement(index, size);
            return element;
        }
    }

    extension(Element<TextLabel> label)
    {
        public Element<TextLabel> FontSize(float size) => label.Set(text => text.FontSize = size);

        public Element<TextLabel> InFont(Font font) => label.Set(text => text.Font = font);

        /// <summary>Shrinks to fit instead of wrapping.</summary>
        public Element<TextLabel> OneLine() => label.Set(text => text.Wraps = false);

        /// <summary>A rim round every letter, for words that lie over the house rather than on a panel.</summary>
        public Element<TextLabel> Rimmed(Color color, float width) =>
            label.Set(text => (text.OutlineColor, text.OutlineWidth) = (color, width));

        /// <summary>A pill of this colour behind a line of words, as wide as they are, that fades with them.</summary>
        public Element<TextLabel> Backed(Color color, float margin) =>
            label.Set(text => (text.BackingColor, text.BackingMargin) = (color, margin));

        /// <summary>Shows a text that is the same in every language.</summary>
        public Element<TextLabel> Showing(string words) => label.Set(text => text.Text = words);
    }
}
