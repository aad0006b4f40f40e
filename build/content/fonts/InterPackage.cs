using System.Reflection;

namespace ZarnShooter.ContentBuilder;

/// <summary>Takes font files out of the package that Inter comes in, an assembly that holds one archive.</summary>
internal static class InterPackage
{
    public static byte[] Read(string fileName)
    {
        using var package = new BinaryReader(typeof(InterPackage).Assembly.GetManifestResourceStream("InterPackage")!);
        var assembly = Assembly.Load(package.ReadBytes((int)package.BaseStream.Length));
        using var archive = new BinaryReader(assembly.GetManifestResourceStream("!AvaloniaResources")!);

        // The index's length, a version and a count; then a path, an offset and a size for each file.
        var filesStart = archive.ReadInt32() + sizeof(int);
        _ = archive.ReadInt32();
        for (var count = archive.ReadInt32(); count > 0; count--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (Path.GetFileName(path) == fileName)
            {
                archive.BaseStream.Position = filesStart + offset;
                return archive.ReadBytes(size);
            }
        }

        throw new FileNotFoundException($"The font package has no {fileName}.");
    }
}
