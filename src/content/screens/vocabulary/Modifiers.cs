using System.Diagnostics.CodeAnalysis;
using KelEngine.Events;
using KelEngine.GUI;

namespace Wildkin.Content.Screens;

/// <summary>Places, dresses and links a widget. Each returns the widget, so that they chain.</summary>
public static class Modifiers
{
    extension<T>(T widget) where T : Component
    {
        private RectTransform Bounds => RectTransform.Of(widget.Object);

        public T Do(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Named(string name) => widget.Do(_ => widget.Object.Name = name);

        public T Hidden() => widget.Do(_ => widget.Object.SetActive(false));

        public T With(params Component?[] children)
        {
            foreach (var child in children.OfType<Component>())
                widget.Object.AddChild(child.Object);
            return widget;
        }

        /// <summary>Adds another component to the widget's object.</summary>
        public T Having(Component component) => widget.Do(_ => widget.Object.Add(component));

        /// <summary>Keeps a decoration up to date. A widget hears nothing before it is first shown.</summary>
        public T Hearing<TArgs>(EventGroup<TArgs> channel, Action<TArgs> handler) where TArgs : BaseEventArgs =>
            widget.Having(new Subscription<TArgs>(channel, handler));

        /// <summary>Lays a background under the widget's children.</summary>
        public T On(Image background) => widget.With(background.Fill()).Do(_ => background.Transform.SiblingIndex = 0);

        public T Width(float width) => widget.Do(_ => widget.Bounds.Width = width);

        public T Height(float height) => widget.Do(_ => widget.Bounds.Height = height);

        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Size(float side) => widget.Size(side, side);

        /// <summary>Takes a share of the room that is left in a row or column.</summary>
        public T Grow(float share = 1) => widget.Do(_ => widget.Bounds.Grow = share);

        /// <summary>Shifts the widget to the right and up from where it would be.</summary>
        public T Offset(float x, float y) => widget.Do(_ => widget.Bounds.AnchoredPosition = new Vector2(x, y));

        /// <summary>
        /// Pins the widget to a point of its parent, also in a row or column. The distances lead inwards from an edge, and to the
        /// right and up from the middle.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = widget.Bounds;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
            rect.IgnoresLayout = true;
            return widget.Offset(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        }

        /// <summary>Stretches the widget over its parent, less an inset on each side.</summary>
        public T Fill(float insetX = 0, float? insetY = null)
        {
            var rect = widget.Bounds;
            (rect.AnchorMin, rect.AnchorMax, rect.IgnoresLayout) = (Anchor.BottomLeft, Anchor.TopRight, true);
            return widget.Size(-2 * insetX, -2 * (insetY ?? insetX));
        }

        /// <summary>Gives the widget a canvas group.</summary>
        public T Faded(out CanvasGroup group)
        {
            group = widget.Object.Find<CanvasGroup>() ?? widget.Object.Add<CanvasGroup>();
            return widget;
        }

        /// <summary>Fades the widget in whenever it is shown, while it, or a part of it, springs to its size.</summary>
        public T PopsIn(Component? springing = null) =>
            widget.Faded(out var group).Having(new PopIn(group, (springing ?? widget).Transform));

        /// <summary>Links the widget to a screen's field.</summary>
        public T As([NotNull] out T? link) => link = widget;

        public T AsObject(out SceneObject link)
        {
            link = widget.Object;
            return widget;
        }

        public T AsRect(out RectTransform link)
        {
            link = widget.Bounds;
            return widget;
        }

        /// <summary>Links the first component of a type on or under the widget, such as a button's label.</summary>
        public T Find<TPart>(out TPart link) where TPart : class
        {
            link = widget.Object.FindInChildren<TPart>(includeInactive: true)
                ?? throw new InvalidOperationException($"{widget.Object.Name} has no {typeof(TPart).Name}");
            return widget;
        }

        /// <summary>Links the widget as one copy of a twin.</summary>
        public T As(GUIOrientationItem<T> twin, Orientation orientation) => orientation.Link(twin, widget);

        public T AsObject(GUIOrientationObject twin, Orientation orientation) =>
            widget.Do(_ => orientation.Link(twin, widget.Object));
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color) => graphic.Do(_ => graphic.Color = color);

        /// <summary>The soft shadow of the game's world: down and to the left.</summary>
        public T Shadowed() => graphic.Do(_ => graphic.Shadow = new DropShadow(Theme.Shade, new Vector2(-4, -8)));

        /// <summary>Stops clicks from reaching what lies behind.</summary>
        public T Solid() => graphic.Do(_ => graphic.RaycastTarget = true);
    }

    extension(Label label)
    {
        public Label Aligned(Vector2 alignment) => label.Do(_ => label.Alignment = alignment);

        /// <summary>For the game's own texts only, never for what a player typed.</summary>
        public Label Rich() => label.Do(_ => label.IsRich = true);
    }

    extension(LayoutGroup group)
    {
        public LayoutGroup Spacing(float spacing) => group.Do(_ => group.Spacing = spacing);

        public LayoutGroup Padding(float x, float y) => group.Do(_ => group.Padding = new Vector2(x, y));

        public LayoutGroup Aligned(Vector2 alignment) => group.Do(_ => group.Alignment = alignment);

        public LayoutGroup Stretching(bool stretches = true) => group.Do(_ => group.StretchesChildren = stretches);
    }
}
