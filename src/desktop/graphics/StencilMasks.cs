/*
 * Turns a mask's number and step into the depth-stencil state for the draws that follow. The
 * states are built once, one per stencil value and kind of step, and Apply picks among them.
 * BeginFrame must come before a frame's first mask, and masks must come in rising rounds, since
 * each change of round wipes the stencil.
 */
using KelEngine.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wildkin.Desktop.Graphics;

/// <summary>Gives each mask of a frame its own stencil value, so that none has to be erased after use.</summary>
internal sealed class StencilMasks(GraphicsDevice device)
{
    /// <summary>
    /// An eight-bit stencil has 256 values, and 0 is left to mean "no mask here".
    /// </summary>
    private const int VALUES = byte.MaxValue;

    private readonly DepthStencilState[] _write = States(CompareFunction.Always, StencilOperation.Replace);
    private readonly DepthStencilState[] _inside = States(CompareFunction.Equal, StencilOperation.Keep);
    private readonly DepthStencilState[] _outside = States(CompareFunction.NotEqual, StencilOperation.Keep);

    /// <summary>How often the values have run out in this frame; -1 until a mask is used.</summary>
    private int _round;

    /// <summary>
    /// No mask has round -1, so the frame's first one clears what the last frame left.
    /// </summary>
    public void BeginFrame() => _round = -1;

    public void Apply(MaskState mask)
    {
        if (mask.Step == MaskStep.None)
        {
            device.DepthStencilState = DepthStencilState.None;
            return;
        }

        // Numbers start at 1. Mask 255 gives round 0, index 254; mask 256 gives round 1, index 0,
        // and so reuses value 1 after a clear.
        var (round, index) = Math.DivRem(mask.Number - 1, VALUES);
        if (round != _round)
            device.Clear(ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Transparent, 1, 0);
        _round = round;
        var states = mask.Step switch { MaskStep.Write => _write, MaskStep.Inside => _inside, _ => _outside };
        device.DepthStencilState = states[index];
    }

    private static DepthStencilState[] States(CompareFunction test, StencilOperation onPass)
    {
        var states = new DepthStencilState[VALUES];
        for (var i = 0; i < VALUES; i++)
        {
            states[i] = new DepthStencilState
            {
                DepthBufferEnable = false,
                StencilEnable = true,
                StencilFunction = test,
                StencilPass = onPass,
                ReferenceStencil = i + 1,
            };
        }
        return states;
    }
}
