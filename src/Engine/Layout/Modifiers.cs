using System.Runtime.CompilerServices;

namespace Cloudpeak.Engine.Layout;

/// <summary>Chainable settings for writing a layout as one expression. Each returns the node that it was given.</summary>
public static class Modifiers
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Stores the node in a field and names it after that field.</summary>
        public T As(out T target, [CallerArgumentExpression(nameof(target))] string name = "") =>
            target = node.Named(name[(name.AsSpan().LastIndexOfAny(' ', '.') + 1)..]);

        public T Named(string name) => node.With(n => n.Name = name);

        public T With(Action<T> configure)
        {
            configure(node);
            return node;
        }

        /// <summary>Appends children.</summary>
        public T Holding(params ReadOnlySpan<Node> children)
        {
            node.Add(children);
            return node;
        }

        public T Size(float width, float height) => node.With(n => n.Size = new Vector2(width, height));

        public T Size(float side) => node.Size(side, side);

        public T Width(float width) => node.With(n => n.FixedWidth = width);

        public T Height(float height) => node.With(n => n.FixedHeight = height);

        public T MinWidth(float width) => node.With(n => n.MinSize = n.MinSize with { X = width });

        public T MinHeight(float height) => node.With(n => n.MinSize = n.MinSize with { Y = height });

        public T MaxWidth(float width) => node.With(n => n.MaxSize = n.MaxSize with { X = width });

        public T MaxHeight(float height) => node.With(n => n.MaxSize = n.MaxSize with { Y = height });

        /// <summary>Covers the parent, whatever size the node had.</summary>
        public T Fill() => node.FillWidth().FillHeight();

        public T FillWidth() => node.With(n => (n.FillAxes, n.FixedWidth) = (n.FillAxes | Axes.Horizontal, null));

        public T FillHeight() => node.With(n => (n.FillAxes, n.FixedHeight) = (n.FillAxes | Axes.Vertical, null));

        /// <summary>Takes a share of the room left over in a row or column.</summary>
        public T Grow(float weight = 1) => node.With(n => n.GrowWeight = weight);

        public T Pad(float all) => node.Pad(all, all);

        public T Pad(float horizontal, float vertical) => node.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.With(n => n.Padding = new Insets(left, top, right, bottom));

        public T Margin(float all) => node.Margin(all, all);

        public T Margin(float horizontal, float vertical) => node.Margin(horizontal, vertical, horizontal, vertical);

        public T Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.With(n => n.Margin = new Insets(left, top, right, bottom));

        /// <summary>Keeps to a side or corner of the parent, moved by an offset with y up.</summary>
        public T Anchor(Anchor anchor, float x = 0, float y = 0) => node.Offset(x, y).With(n =>
        {
            n.Anchor = anchor;
            n.ResetPosition();
        });

        public T Offset(float x, float y) => node.With(n => n.Offset = new Vector2(x, y));

        /// <summary>Says where the content goes: a container's children, or a label's text.</summary>
        public T Align(Anchor alignment) => node.With(n => n.Alignment = alignment);

        /// <summary>Floats at a free position, measured from the parent's pivot.</summary>
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position) => node.Float().With(n => n.Position = position);

        /// <summary>Takes no room in the parent: a badge, a glow, a background in a row.</summary>
        public T Float() => node.With(n => n.Floating = true);

        public T Pivot(Anchor pivot) => node.With(n => n.Pivot = pivot.Fraction());

        public T Pivot(float x, float y) => node.With(n => n.Pivot = new Vector2(x, y));

        public T Scaled(float scale) => node.With(n => n.SetScale(scale));

        public T Rotated(float degrees) => node.With(n => n.Rotation = degrees);

        public T Mirror() => node.With(n => n.Mirrored = true);

        public T Alpha(float alpha) => node.With(n => n.Alpha = alpha);

        public T Hidden() => node.With(n => n.Active = false);

        public T Clip(float radius = 0) => node.With(n => (n.Clips, n.ClipRadius) = (true, radius));

        public T Masked(string spritePath) => node.With(n => n.Mask = Sprite.Load(spritePath));

        /// <summary>Stops taps from reaching what lies beneath.</summary>
        public T Blocking() => node.With(n => n.BlocksPointer = true);

        /// <summary>Lets taps pass through the node and all that it holds.</summary>
        public T PassThrough() => node.With(n => n.IgnoresPointer = true);

        /// <summary>Says what the node is to the player, where that is not what its kind of widget is.</summary>
        public T Playing(Role role) => node.With(n => n.Role = role);

        /// <summary>Says more of what the node is to the player, besides its role.</summary>
        public T Bearing(Trait traits) => node.With(n => n.Traits |= traits);
    }

    extension<T>(T flow) where T : Flow
    {
        public T Gap(float gap) => flow.Gap(gap, gap);

        public T Gap(float across, float down) => flow.With(n => n.Spacing = new Vector2(across, down));

        /// <summary>Makes the children as wide as the column or cell, or as high as the row.</summary>
        public T Stretch() => flow.With(n => n.StretchesChildren = true);
    }

    public static T Tint<T>(this T graphic, Color color) where T : Graphic => graphic.With(n => n.Color = color);
}
