/*
 * Holds one vertex buffer and one index buffer for a whole frame. Upload replaces the vertices in
 * one go, and Draw then picks any run of quads out of them. The indices repeat one fixed pattern,
 * so they are written only when Grow replaces both buffers. Upload must have had some vertices
 * before Draw is called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using KelEngine.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Wildkin.Desktop.Graphics;

/// <summary>A frame's quads on the graphics card, uploaded in one piece.</summary>
internal sealed class QuadBuffers(GraphicsDevice device)
{
    private const int INDICES_PER_QUAD = 6;

    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private DynamicVertexBuffer? _vertices;
    private IndexBuffer? _indices;

    public void Upload(ArraySegment<Vertex> vertices)
    {
        if (vertices.Count == 0)
            return;

        // Vertices come four to a quad. Rounding up keeps regrowth rare: 400 vertices are 100
        // quads, which make room for 128.
        if (_vertices is null || _vertices.VertexCount < vertices.Count)
            Grow((int)BitOperations.RoundUpToPowerOf2((uint)vertices.Count / 4));
        // Discard drops the old contents, so there is no wait for draws that still read them.
        _vertices.SetData(vertices.Array, vertices.Offset, vertices.Count, SetDataOptions.Discard);
    }

    public void Draw(int firstQuad, int count)
    {
        device.SetVertexBuffer(_vertices);
        device.Indices = _indices;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstQuad * INDICES_PER_QUAD, 2 * count);
    }

    [MemberNotNull(nameof(_vertices))]
    private void Grow(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * INDICES_PER_QUAD];
        // Two triangles share corners 0 and 2 of each quad. Index 7 is in quad 1: 7 / 6 * 4 +
        // corners[1] = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / INDICES_PER_QUAD * 4 + corners[i % INDICES_PER_QUAD];

        _vertices?.Dispose();
        _indices?.Dispose();
        _vertices = new DynamicVertexBuffer(device, Layout, 4 * quads, BufferUsage.WriteOnly);
        _indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
    }
}
