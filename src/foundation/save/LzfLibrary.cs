using System.Runtime.InteropServices;

namespace ZarnLibs;

/// <summary>The system's liblzf, loaded on first use: the game runs without it until a blob is asked for.</summary>
/// <param name="fileNames">The names to look for, in order.</param>
internal sealed class LzfLibrary(params string[] fileNames)
{
    // Twice the input is not enough for a few bytes: the compressor wants room for its control bytes and some slack.
    private const int SpareBytes = 16;

    private readonly Lazy<CompressFunction> compress = new(() => Bind(fileNames), LazyThreadSafetyMode.PublicationOnly);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint CompressFunction(byte[] input, uint inputLength, [Out] byte[] output, uint outputLength);

    /// <summary>Under its Linux name, else under the name that any other system would give it.</summary>
    public static LzfLibrary Installed { get; } = new("liblzf.so.1", "liblzf");

    /// <summary>Raw LZF: no header and no stored length.</summary>
    /// <exception cref="DllNotFoundException">The library is not installed.</exception>
    public byte[] Compress(byte[] input)
    {
        var output = new byte[(2 * input.Length) + SpareBytes];
        var length = (int)compress.Value(input, (uint)input.Length, output, (uint)output.Length);
        if (length == 0 && input.Length > 0)
        {
            throw new InvalidOperationException($"liblzf could not compress {input.Length} bytes.");
        }

        return output[..length];
    }

    private static CompressFunction Bind(string[] fileNames)
    {
        foreach (var name in fileNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(LzfLibrary).Assembly, searchPath: null, out var library))
            {
                var function = NativeLibrary.GetExport(library, "lzf_compress");
                return Marshal.GetDelegateForFunctionPointer<CompressFunction>(function);
            }
        }

        throw new DllNotFoundException(
            $"The save blob needs liblzf, which is not installed (looked for {string.Join(", ", fileNames)}). "
            + "On Debian or Ubuntu: sudo apt-get install liblzf1");
    }
}
