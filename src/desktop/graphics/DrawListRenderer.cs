/*
 * Draws one frame from a DrawList. The vertices are uploaded once; then the world is drawn, either
 * directly or through a smaller target that is stretched over the screen, and the overlay follows
 * at full size. Both go through the same batch loop, which sets mask, clip, blending, effect and
 * texture before each batch's quads. The world must come first, since its pass clears the colour
 * and begins the masks' frame.
 */
using KelEngine.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rect = KelEngine.Platform.Rect;

namespace Wildkin.Desktop.Graphics;

/// <summary>Submits draw lists to the graphics card, one draw call for each batch. The device owns what it makes.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device)
{
    /// <summary>From this many pixels across the shorter side on, the art would be stretched enough to look soft.</summary>
    private const int LARGE_SCREEN = 1300;

    private readonly GpuTextures _textures = new(device);
    private readonly QuadBuffers _quads = new(device);
    private readonly StencilMasks _masks = new(device);
    private readonly SpriteEffect _colorEffect = new(device);
    /// <summary>
    /// Pixels whose alpha is below the reference are discarded, so only the rest can count towards
    /// a mask.
    /// </summary>
    private readonly AlphaTestEffect _maskEffect = new(device) { AlphaFunction = CompareFunction.GreaterEqual };
    private readonly SpriteBatch _stretcher = new(device, capacity: 1);
    private readonly BlendState _noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SamplerState _sampler = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = SpriteAtlas.SMALLEST_LEVEL,
        MipMapLevelOfDetailBias = SpriteAtlas.LEVEL_BIAS,
    };

    private RenderTarget2D? _scaledWorld;

    public void Draw(DrawList list)
    {
        // Set before any batch asks for a texture. At full scale 1920x1300 qualifies and 1920x1080
        // does not.
        _textures.PrefersDoubled = list.RenderScale == 1 && Math.Min(list.Size.X, list.Size.Y) >= LARGE_SCREEN;
        _quads.Upload(list.Vertices);
        if (list.RenderScale < 1)
            DrawScaledWorld(list);
        else
            DrawWorld(list);
        Draw(list.Overlay, list.Size);
    }

    private void DrawWorld(DrawList list)
    {
        // Only the colour is cleared; the depth and stencil arguments have no effect without their
        // flags.
        device.Clear(ClearOptions.Target, new Color(list.Background.R, list.Background.G, list.Background.B), 1, 0);
        _masks.BeginFrame();
        Draw(list.World, list.Size);
    }

    private void DrawScaledWorld(DrawList list)
    {
        // Rounded up so that no part of a pixel is lost: 1281x721 at scale 0.5 gives 641x361.
        var size = Vector2.Ceiling(list.Size * list.RenderScale).ToPoint();
        // Also true before the first target exists, as null differs from any size. After that the
        // target is kept until the size changes.
        if (_scaledWorld?.Bounds.Size != size)
        {
            _scaledWorld?.Dispose();
            _scaledWorld = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }
        device.SetRenderTarget(_scaledWorld);
        DrawWorld(list);
        device.SetRenderTarget(null);

        // The stretched world covers the whole screen, so it needs no blending. SpriteBatch
        // changes device states, but the overlay's Draw sets its own again.
        _stretcher.Begin(blendState: BlendState.Opaque);
        _stretcher.Draw(_scaledWorld, device.Viewport.Bounds, Color.White);
        _stretcher.End();
    }

    private void Draw(ReadOnlySpan<DrawBatch> batches, Vector2 listSize)
    {
        // The list's y runs up and the viewport's down.
        var viewport = device.Viewport;
        // The viewport is that of the current target, so list units fit the screen and the smaller
        // target alike. With a list height of 720 and a viewport height of 360, y 720 maps to 0
        // and y 0 to 360.
        var toViewport = Matrix.CreateScale(viewport.Width / listSize.X, -viewport.Height / listSize.Y, 1)
            * Matrix.CreateTranslation(0, viewport.Height, 0);
        _colorEffect.TransformMatrix = toViewport;
        // SpriteEffect projects from viewport pixels by itself, but AlphaTestEffect needs the
        // whole projection from list units. The two must agree, or masks would not line up with
        // the sprites.
        _maskEffect.Projection = Matrix.CreateOrthographicOffCenter(0, listSize.X, 0, listSize.Y, -1, 1);
        device.SamplerStates[0] = _sampler;

        foreach (ref readonly var batch in batches)
        {
            var texture = _textures.Get(batch.Texture);
            var isMask = batch.Mask.Step == MaskStep.Write;
            // A cutoff of 0.5 gives 127. The minimum is 1 because with 0 even fully transparent
            // pixels would pass.
            if (isMask)
                _maskEffect.ReferenceAlpha = Math.Max(1, (int)(batch.Mask.AlphaCutoff * byte.MaxValue));

            _masks.Apply(batch.Mask);
            SetClip(batch.Clip, toViewport);
            device.BlendState = isMask ? _noColor : BlendState.AlphaBlend;
            (isMask ? _maskEffect : (Effect)_colorEffect).CurrentTechnique.Passes[0].Apply();
            // Set after Apply, which can put the effect's own texture into this slot.
            device.Textures[0] = texture;
            _quads.Draw(batch.FirstQuad, batch.QuadCount);
        }
        // Otherwise the last batch's clip would still limit what is drawn next.
        SetClip(null, toViewport);
    }

    private void SetClip(Rect? clip, in Matrix toViewport)
    {
        // The scissor test stays on throughout: after a frame that ends in a clipped batch, switching it off has no effect.
        device.RasterizerState = _clipped;
        if (clip is not { } area)
        {
            device.ScissorRectangle = device.Viewport.Bounds;
            return;
        }

        // In the list's upward y the top edge is Max.Y, which becomes the smaller y in the
        // viewport.
        var topLeft = Corner(area.Min.X, area.Max.Y, toViewport);
        var bottomRight = Corner(area.Max.X, area.Min.Y, toViewport);
        // A clip that reaches past the viewport is cut to it; one wholly outside becomes empty and
        // hides its batch.
        device.ScissorRectangle = Rectangle.Intersect(new Rectangle(topLeft, bottomRight - topLeft), device.Viewport.Bounds);
    }

    private static Point Corner(float x, float y, in Matrix toViewport) =>
        Vector2.Round(Vector2.Transform(new Vector2(x, y), toViewport)).ToPoint();
}
