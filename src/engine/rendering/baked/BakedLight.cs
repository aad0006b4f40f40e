using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Nexo.Rendering;

/// <summary>
/// A level's light as the content build worked it out. The sun itself is not in it, only how much of the sun gets to
/// each place: so shadows are as sharp as the lightmap, and the sun can still be turned.
/// </summary>
public sealed class BakedLight : Asset
{
    public const string Extension = ".light";

    /// <summary>The light that a full texel stands for. A texel holds the root of its share of this.</summary>
    public const float Range = 3;

    private readonly Lazy<Contents> contents;

    /// <param name="toSun">Where the sun stood.</param>
    public BakedLight(Vector3 toSun, Texture[] lightmaps, ProbeGrid probes) =>
        contents = new(new Contents(toSun, lightmaps, probes));

    // Unpacked when it is first drawn, which a game without a window never does.
    private BakedLight(byte[] file) => contents = new(() => Unpack(file));

    public Vector3 ToSun => contents.Value.ToSun;

    /// <summary>All light but the sun's in red, green and blue, and the share of the sun in alpha.</summary>
    public IReadOnlyList<Texture> Lightmaps => contents.Value.Lightmaps;

    public ProbeGrid Probes => contents.Value.Probes;

    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        using (var stream = new ZLibStream(file, CompressionLevel.Optimal))
        {
            Write(stream, [new Header(ToSun, Probes.Box, Probes.Counts, Lightmaps.Count)]);
            Write<Matrix4x4>(stream, Probes.Probes);
            foreach (var lightmap in Lightmaps)
            {
                Write(stream, [lightmap.Width, lightmap.Height]);
                stream.Write(lightmap.Pixels);
            }
        }

        return file.ToArray();
    }

    internal static BakedLight Import(AssetFile file) => new(file.Bytes);

    /// <summary>
    /// What lights a renderer: its part of a lightmap if it has one, or else the probes where it stands.
    /// </summary>
    internal BakedShare ShareOf(Renderer renderer, Mesh mesh, in Bounds box) =>
        (uint)renderer.LightmapIndex < Lightmaps.Count && mesh.LightmapUvs.Length > 0
            ? new BakedShare(Lightmaps[renderer.LightmapIndex], renderer.LightmapScaleOffset, default)
            : new BakedShare(null, default, Probes.At(box.Center));

    private static Contents Unpack(byte[] file)
    {
        using var stream = new ZLibStream(new MemoryStream(file), CompressionMode.Decompress);
        var header = Fill(stream, new Header[1])[0];
        var probes = new ProbeGrid(header.ProbeBox, header.ProbeCounts);
        Fill(stream, probes.Probes);
        var lightmaps = new Texture[header.LightmapCount];
        for (var i = 0; i < lightmaps.Length; i++)
        {
            var size = Fill(stream, new int[2]);
            var pixels = Fill(stream, new byte[size[0] * size[1] * Texture.BytesPerPixel]);
            lightmaps[i] = new Texture(size[0], size[1], pixels) { IsLightmap = true };
        }

        return new Contents(header.ToSun, lightmaps, probes);
    }

    private static void Write<T>(Stream stream, ReadOnlySpan<T> values)
        where T : unmanaged =>
        stream.Write(MemoryMarshal.AsBytes(values));

    private static T[] Fill<T>(Stream stream, T[] values)
        where T : unmanaged
    {
        stream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    private readonly record struct Header(Vector3 ToSun, Bounds ProbeBox, Vector3 ProbeCounts, int LightmapCount);

    private sealed record Contents(Vector3 ToSun, Texture[] Lightmaps, ProbeGrid Probes);
}

/// <summary>The baked light on one item: a lightmap and the way into it, or else a probe.</summary>
public readonly record struct BakedShare(Texture? Lightmap, Vector4 ScaleOffset, Matrix4x4 Probe);
