/*
 * Plays back a file made by Still.Write to time a frame without the game's code. LoadContent reads
 * the runs, builds one index list that they share and starts the timer. Update counts frames until
 * the timer has said its figure, then exits, and Draw sends each run in its recorded order.
 */
using KelEngine.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wildkin.Bench.Bare;

/// <summary>Draws a recorded frame again and again, as a sprite batch would: one call for each run of a texture.</summary>
internal sealed class StillLoop(string path) : BareLoop
{
    private readonly List<(Texture2D Texture, VertexPositionColorTexture[] Vertices)> _runs = [];
    private readonly SamplerState _sampler = new()
    {
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = SpriteAtlas.SMALLEST_LEVEL,
        MipMapLevelOfDetailBias = SpriteAtlas.LEVEL_BIAS,
    };

    private short[] _indices = [];
    private SpriteEffect _effect = null!;
    private FrameTimer _timer = null!;

    public static int Run(string path)
    {
        using var loop = new StillLoop(path);
        loop.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        _runs.AddRange(Still.Read(path, GraphicsDevice));
        short[] corners = [0, 1, 2, 0, 2, 3];
        // The longest run sets the size of the index list, and shorter runs use its beginning. A
        // file with no runs makes Max throw.
        var longestRun = _runs.Max(run => run.Vertices.Length) / 4;
        // Quad 2 gets 8, 9, 10, 8, 10, 11. The cast wraps past 32767, but the bits are used as
        // unsigned indices, which reaches 16384 quads in a run.
        _indices = [.. Enumerable.Range(0, longestRun).SelectMany(quad => corners.Select(corner => (short)(4 * quad + corner)))];
        _effect = new SpriteEffect(GraphicsDevice);
        // Made after the loading, which would otherwise use up part of the warm-up.
        _timer = new FrameTimer();
        Trial.Say("quads", _runs.Sum(run => run.Vertices.Length) / 4);
    }

    protected override void Update(GameTime gameTime)
    {
        // Without a fixed time step there is one Update to each Draw, so counting here counts
        // frames.
        if (!_timer.Count())
            Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        device.Clear(ClearOptions.Target, Color.ForestGreen, 1, 0);
        (device.BlendState, device.DepthStencilState) = (BlendState.AlphaBlend, DepthStencilState.None);
        (device.RasterizerState, device.SamplerStates[0]) = (RasterizerState.CullNone, _sampler);
        // Comes before the loop, as applying a pass may bind textures of its own and the loop sets
        // slot 0 itself.
        _effect.CurrentTechnique.Passes[0].Apply();
        foreach (var (texture, vertices) in _runs)
        {
            device.Textures[0] = texture;
            // Four vertices make two triangles, hence half the vertex count: 12 vertices are 6
            // triangles.
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, vertices, 0, vertices.Length, _indices, 0, vertices.Length / 2);
        }
    }
}
