using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Draws a picture at its object's world position, scale and rotation, sized by the picture's
/// pixels per unit. A negative horizontal scale, like <see cref="FlipX"/>, mirrors it about its
/// pivot. Sprites draw in ascending <see cref="Order"/>, ties in the order they were created.
/// </summary>
public sealed class Sprite : Component, IWorldDrawable
{
    DrawingSystem? _drawing;

    public Picture? Picture { get; set; }

    /// <summary>Multiplies the picture's colours; its alpha fades the sprite.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>The tint's alpha alone.</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Mirrors left to right about the pivot.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>How strongly the sprite flashes white, 0 to 1: its white silhouette is drawn over
    /// it at this opacity (a struck monster's flash). 0: no flash.</summary>
    public float Flash { get; set; }

    public int Order { get; set; }

    /// <summary>Hides the sprite without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    protected internal override void Created()
    {
        _drawing = World.Drawing;
        _drawing.Add(this);
    }

    protected internal override void Destroyed()
    {
        _drawing?.Remove(this);
        _drawing = null;
    }

    internal override void Kept() => Destroyed();

    internal override void Rejoined() => Created();

    public void DrawInWorld(IRenderer renderer, in ViewTransform view)
    {
        var picture = Picture;
        if (picture == null || !Visible || Tint.A <= 0f || !IsActiveAndEnabled) return;

        var obj = Object;
        Vector3 position = obj.Position;
        Vector3 scale = obj.WorldScale;
        float rotation = obj.Rotation;
        float sx = FlipX ? -scale.X : scale.X;
        float sy = FlipY ? -scale.Y : scale.Y;

        float unitW = picture.Width / picture.PixelsPerUnit, unitH = picture.Height / picture.PixelsPerUnit;
        float width = MathF.Abs(unitW * sx) * view.PixelsPerUnit;
        float height = MathF.Abs(unitH * sy) * view.PixelsPerUnit;
        if (width <= 0f || height <= 0f) return;

        // The picture's centre relative to its pivot, mirrored and scaled, then turned.
        float ox = (0.5f - picture.Pivot.X) * unitW * sx;
        float oy = (0.5f - picture.Pivot.Y) * unitH * sy;
        float halfX = width / 2f, halfY = height / 2f;
        if (rotation != 0f)
        {
            float r = rotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            (ox, oy) = (ox * c - oy * s, ox * s + oy * c);
            halfX = halfY = MathF.Sqrt(halfX * halfX + halfY * halfY);
        }
        Vector2 centre = view.WorldToScreen(new Vector3(position.X + ox, position.Y + oy, 0f));

        if (centre.X + halfX < 0f || centre.X - halfX > IRenderer.ReferenceWidth ||
            centre.Y + halfY < 0f || centre.Y - halfY > IRenderer.ReferenceHeight) return;

        var dest = new RectF(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        renderer.DrawPicture(picture, picture.Bounds, dest, Tint, rotation, sx < 0f, sy < 0f);
        if (Flash > 0f)
            renderer.DrawSilhouette(picture, picture.Bounds, dest, Rgba.White.WithAlpha(MathF.Min(Flash, 1f) * Tint.A), rotation, sx < 0f, sy < 0f);
    }
}
