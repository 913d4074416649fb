/*
 * Stores the draw list of one frame in a binary file and reads it back as MonoGame textures and
 * vertex arrays. The file starts with the texture count, then gives each texture's width, height,
 * level count and pixel blocks. Runs follow up to the end of the file, each a texture index and a
 * block of vertices. Every block has its byte length in front. Nothing in the file names its
 * parts, so Write and Read must keep to the same order.
 */
using System.Runtime.InteropServices;
using KelEngine.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = KelEngine.Platform.Rendering.Texture;

namespace Wildkin.Bench.Bare;

/// <summary>One frame of the game in a file: its textures and its visible quads, without masks and clip rectangles.</summary>
internal static class Still
{
    public static void Write(string path, DrawList list)
    {
        // World comes before overlay, and the batches keep their order, because blended quads
        // depend on what was drawn before them.
        DrawBatch[] batches = [.. list.World, .. list.Overlay];
        List<(Texture Texture, List<VertexPositionColorTexture> Vertices)> runs = [];
        foreach (var batch in batches.Where(batch => batch.Mask.Step != MaskStep.Write))
        {
            // Only neighbouring batches of a texture are joined: A, A, B, A becomes three runs,
            // since moving the last A ahead of B could change what covers what.
            if (runs.Count == 0 || runs[^1].Texture != batch.Texture)
                runs.Add((batch.Texture, []));
            // A quad has four vertices, so 3 quads from quad 10 are vertices 40 to 51. The height
            // is turned over because SpriteEffect has y = 0 at the top: in a height of 720, 700
            // becomes 20.
            runs[^1].Vertices.AddRange(list.Vertices.Slice(4 * batch.FirstQuad, 4 * batch.QuadCount).Select(vertex =>
                new VertexPositionColorTexture(
                    new Vector3(vertex.Position.X, list.Size.Y - vertex.Position.Y, 0), new Color(vertex.Color), vertex.Uv)));
        }

        using var file = new BinaryWriter(File.Create(path));
        var textures = runs.Select(run => run.Texture).Distinct().ToList();
        file.Write(textures.Count);
        foreach (var texture in textures)
        {
            file.Write(texture.Width);
            file.Write(texture.Height);
            file.Write(texture.Levels.Count);
            foreach (var level in texture.Levels)
                WriteBlock(file, level.GetPixelSpan());
        }

        foreach (var (texture, vertices) in runs)
        {
            file.Write(textures.IndexOf(texture));
            // The structs go out as raw memory, so the reader must have the same vertex layout and
            // byte order.
            WriteBlock(file, MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices)));
        }
    }

    /// <summary>
    /// An iterator: the file is opened and the textures are made only once the result is
    /// enumerated, and the file stays open until that ends.
    /// </summary>
    public static IEnumerable<(Texture2D, VertexPositionColorTexture[])> Read(string path, GraphicsDevice device)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        var textures = new Texture2D[file.ReadInt32()];
        for (var i = 0; i < textures.Length; i++)
        {
            var (width, height, levels) = (file.ReadInt32(), file.ReadInt32(), file.ReadInt32());
            textures[i] = new Texture2D(device, width, height, mipmap: levels > 1, SurfaceFormat.Color);
            for (var level = 0; level < levels; level++)
            {
                var pixels = ReadBlock(file);
                textures[i].SetData(level, null, pixels, 0, pixels.Length);
            }
        }

        while (file.BaseStream.Position < file.BaseStream.Length)
        {
            var texture = textures[file.ReadInt32()];
            yield return (texture, MemoryMarshal.Cast<byte, VertexPositionColorTexture>(ReadBlock(file)).ToArray());
        }
    }

    private static void WriteBlock(BinaryWriter file, ReadOnlySpan<byte> bytes)
    {
        file.Write(bytes.Length);
        file.Write(bytes);
    }

    private static byte[] ReadBlock(BinaryReader file) => file.ReadBytes(file.ReadInt32());
}
