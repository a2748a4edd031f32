/*
 * Walks the world depth first and turns images, shadows, labels and particles into raylib calls.
 * Draw reads the camera once and resets the batch state; DrawNode then recurses, handing alpha
 * down as an argument, while the scissor stack and current mask slot live in fields and are
 * restored on the way out. Masked quads need their mask textures bound until the batch is drawn,
 * so a flush during the walk is followed by a rebind and a zeroed texture count.
 */
using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// Draws the active tree in order: parents before children, siblings in order. Group alpha
/// multiplies down, rectangle clips become scissor boxes, sprite masks clip through the sprite
/// shader; whatever lies outside the window or its clip is skipped.
/// </summary>
internal sealed class RaylibRenderer : IRenderer
{
    // raylib flushes on its own after 256 texture changes and would drop the mask bindings.
    private const int FlushAfterTextureChanges = 200;
    private readonly Func<uint, Texture2D> _texture;
    private readonly FontSet _fonts;
    private readonly SpriteShader _shader;
    private readonly MaskSlots _slots;
    /// <summary>
    /// Keyed by label instance, so a layout is kept between frames and rebuilt only when it no
    /// longer matches its label or scale.
    /// </summary>
    private readonly Dictionary<TextLabel, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Each box is already cut to the one below it, so the top alone is the clip in force.
    /// </summary>
    private readonly Stack<Rectangle> _scissors = new();
    private Matrix3x2 _view;
    private Rectangle _visible;
    private float _scale;
    /// <summary>
    /// Maps screen pixels to mask texture coordinates; it has meaning only while _maskSlot is 0 or
    /// more.
    /// </summary>
    private Matrix3x2 _toMask;
    private int _maskSlot = -1;

    public RaylibRenderer(Func<uint, Texture2D> texture, FontSet fonts)
    {
        _texture = texture;
        _fonts = fonts;
        _shader = new SpriteShader();
        _slots = new MaskSlots(_shader, texture);
    }

    public Color Background { get; set; } = Color.FromRgb(0x1d2433);

    public void Draw(World world)
    {
        _view = Camera.View;
        _scale = Camera.ScaleFactor;
        var screen = Camera.ScreenSize;
        _visible = new Rectangle(0, 0, screen.X, screen.Y);
        // With culling on, a quad mirrored by a negative scale would turn its back to the viewer
        // and vanish.
        Rlgl.DisableBackfaceCulling();
        // Anything queued earlier goes out first, so the cleared slots and zeroed count describe
        // an empty batch.
        Rlgl.DrawRenderBatchActive();
        _slots.Clear();
        QuadDrawer.TextureChanges = 0;
        _shader.Begin();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) DrawNode(roots[i], 1f);
        _shader.End();
    }

    /// <summary>
    /// Returning early skips the children too. Alpha is a product along the path: a group of 0.5
    /// inside another of 0.5 draws at 0.25.
    /// </summary>
    private void DrawNode(SceneObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var group = o.GetComponent<GroupAlpha>();
        if (group != null) alpha *= group.Alpha;
        if (alpha <= 0.002f) return;

        var image = o.GetComponent<Image>();
        var mask = o.GetComponent<Mask>();
        // A mask clips its whole subtree to its rectangle: outside the visible area nothing of it shows.
        if (mask is { Enabled: true } && image != null && !IsVisible(image.Rect)) return;
        // The clip is pushed before the node draws, so it cuts the node's own image and text as
        // well as its children.
        bool clip = o.GetComponent<RectClip>() != null && PushScissor(o.Require<UiRect>());
        bool masking = false;
        if (image is { Enabled: true, Sprite: not null } && image.ShadowOffset != Vector2.Zero) DrawShadow(image, alpha);
        // One mask is in force at a time: with an outer one active, this node's image is drawn as
        // an ordinary image.
        if (mask is { Enabled: true } && image?.Sprite != null && _maskSlot < 0 && _shader.IsValid)
        {
            // Drawn before BeginMask, so the graphic is not multiplied by its own alpha.
            if (mask.ShowMaskGraphic) DrawImage(image, alpha);
            masking = BeginMask(image);
        }
        else if (image is { Enabled: true }) DrawImage(image, alpha);

        var text = o.GetComponent<TextLabel>();
        if (text is { Enabled: true } && text.Text.Length > 0) DrawText(text, alpha);
        var particles = o.GetComponent<ParticleEffect>();
        if (particles is { Alive: > 0 }) DrawParticles(particles, alpha);

        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha);

        // Only the node that began the mask ends it. The sprite keeps its place in the slot table,
        // so a later mask with the same sprite needs no new binding.
        if (masking) _maskSlot = -1;
        if (clip) PopScissor();
    }

    private bool BeginMask(Image image)
    {
        int slot = _slots.SlotOf(image.Sprite!);
        if (slot < 0)
        {
            // Queued quads still refer to the old slots, so they must be drawn before the table is
            // emptied. The second SlotOf then finds every slot free and returns 0.
            Flush();
            _slots.Clear();
            slot = _slots.SlotOf(image.Sprite!);
        }
        _toMask = SpriteShader.ScreenToMaskUv(image.Sprite!, image.Rect.LocalRect, image.Owner.LocalToWorld, _view);
        _maskSlot = slot;
        return true;
    }

    private void DrawImage(Image image, float alpha)
    {
        var c = image.Color;
        if (c.A * alpha <= 0.002f || !IsVisible(image.Rect)) return;
        KeepBatchBindings();
        var rect = image.Rect.LocalRect;
        var m = image.Owner.LocalToWorld * _view;
        var tint = c with { A = c.A * alpha };
        // Without a sprite, raylib's default white texture gives a plain rectangle in the tint
        // colour.
        if (image.Sprite is { } s && image.SliceBorder != Vector4.Zero) SlicedDrawer.Draw(s, image.SliceBorder, image.SliceScale, rect, m, tint);
        else if (image.Sprite is { } s2) QuadDrawer.Draw(s2.Texture.Handle, rect, m, SpriteShader.SpriteUv(s2), tint, _toMask, _maskSlot);
        else QuadDrawer.Draw(Rlgl.GetTextureIdDefault(), rect, m, new Vector4(0, 0, 1, 1), tint, _toMask, _maskSlot);
    }

    private void DrawShadow(Image image, float alpha)
    {
        var s = image.Sprite!;
        KeepBatchBindings();
        // The offset comes after the object's own transform and before the view, so it is in world
        // units and does not turn or scale with the object.
        var m = image.Owner.LocalToWorld * Matrix3x2.CreateTranslation(image.ShadowOffset) * _view;
        QuadDrawer.Draw(s.Texture.Handle, image.Rect.LocalRect, m, SpriteShader.SpriteUv(s), new Color(0f, 0f, 0f, 0.35f * alpha));
    }

    private unsafe void DrawText(TextLabel label, float alpha)
    {
        float scale = _scale * label.Owner.LossyScale.Y;
        if (!_layouts.TryGetValue(label, out var layout)) _layouts[label] = layout = new TextLayout();
        if (!layout.IsCurrent(label, scale)) layout.Build(label, scale, _fonts);

        var rect = label.Rect.LocalRect;
        var world = label.Owner.LocalToWorld;
        float px = layout.PixelSize, lineH = px * TextFit.LineHeight;
        // Centres the block of lines vertically, in scaled units with y up: YMax 50, height 100,
        // scale 1 and two lines of 20 give 50 - (100 - 40) / 2 = 20.
        float top = rect.YMax * scale - (rect.Height * scale - layout.Lines.Count * lineH) / 2f;
        var origin = Vector2.Transform(Vector2.Zero, world * _view);
        // World y points up and screen y down, so the turn changes sign.
        float angle = -label.Owner.Rotation.EulerZ;
        var c = label.Color;
        var color = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * alpha * 255));
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            KeepBatchBindings();
            var (utf8, width) = layout.Lines[i];
            float x = label.Align switch
            {
                TextAlign.Left => rect.X * scale,
                TextAlign.Right => rect.XMax * scale - width,
                _ => (rect.X + rect.Width / 2f) * scale - width / 2f,
            };
            // DrawTextPro subtracts this offset before rotating about the origin, hence the
            // negated position. With top 20 and line height 20, the second line gets y offset 0.
            var offset = new Vector2(-x, -(-top + i * lineH));
            // raylib reads a C string through a raw pointer, so the bytes must stay pinned and end
            // in a zero.
            fixed (byte* p = utf8)
            {
                if (label.Shadow)
                {
                    var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
                    Raylib.DrawTextPro(layout.Font, (sbyte*)p, origin + new Vector2(2, 2), offset, angle, px, px * TextLayout.Spacing, shadow);
                }
                Raylib.DrawTextPro(layout.Font, (sbyte*)p, origin, offset, angle, px, px * TextLayout.Spacing, color);
            }
            QuadDrawer.Forget();
        }
    }

    private void DrawParticles(ParticleEffect fx, float alpha)
    {
        if (fx.Sprite is not { } s) return;
        KeepBatchBindings();
        var uv = SpriteShader.SpriteUv(s);
        foreach (ref readonly var p in fx.Particles)
        {
            // Runs from 0 at birth to 1 at the end; halfway, a particle has 70% of its size and
            // half its alpha.
            float life = p.Age / p.Life;
            float size = p.Size * (1f - 0.6f * life);
            // Positions go straight to the view, without the owner's transform: particles live in
            // world space.
            var m = Matrix3x2.CreateRotation(p.Angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * _view;
            var tint = p.Color with { A = p.Color.A * alpha * (1f - life) };
            QuadDrawer.Draw(s.Texture.Handle, new RectF(-size / 2, -size / 2, size, size), m, uv, tint);
        }
    }

    /// <summary>Flushes before raylib would do it unasked, so the mask bindings can be made again.</summary>
    private void KeepBatchBindings()
    {
        if (QuadDrawer.TextureChanges >= FlushAfterTextureChanges) Flush();
    }

    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        QuadDrawer.TextureChanges = 0;
        // Sprites return to the same slot numbers, so an open mask's _maskSlot stays right.
        _slots.Rebind();
    }

    private bool PushScissor(UiRect rect)
    {
        // Cutting to the enclosing box means a nested clip can only narrow the area.
        var box = Intersect(ScreenBox(rect), _scissors.Count > 0 ? _scissors.Peek() : _visible);
        _scissors.Push(box);
        Apply(box);
        return true;
    }

    private void PopScissor()
    {
        _scissors.Pop();
        if (_scissors.Count > 0) Apply(_scissors.Peek());
        else
        {
            Raylib.EndScissorMode();
            AfterFlush();
        }
    }

    private void Apply(Rectangle r)
    {
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        AfterFlush();
    }

    /// <summary>
    /// Unlike Flush, this draws nothing: raylib's scissor calls have already sent the batch out.
    /// </summary>
    private void AfterFlush()
    {
        QuadDrawer.TextureChanges = 0;
        _slots.Rebind();
    }

    /// <summary>Whether any of a rectangle can show inside the current clip and the window.</summary>
    private bool IsVisible(UiRect rect)
    {
        var box = ScreenBox(rect);
        var area = _scissors.Count > 0 ? _scissors.Peek() : _visible;
        // The comparisons are strict, so a box that only touches the edge is skipped.
        return box.X < area.X + area.Width && box.X + box.Width > area.X && box.Y < area.Y + area.Height && box.Y + box.Height > area.Y;
    }

    /// <summary>
    /// Gives the upright box around the four corners, which is larger than a rotated rectangle: a
    /// 100 × 100 square turned by 45° gives about 141 × 141. A rotated clip therefore cuts to this
    /// box, not to its slanted edges.
    /// </summary>
    private Rectangle ScreenBox(UiRect rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.WorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var w in corners)
        {
            var s = Vector2.Transform(w, _view);
            x0 = Math.Min(x0, s.X); y0 = Math.Min(y0, s.Y); x1 = Math.Max(x1, s.X); y1 = Math.Max(y1, s.Y);
        }
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Boxes that do not meet give size zero, not a negative one: spans 0..10 and 20..30 yield
        // -10, raised to 0.
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
