/*
 * Works out the bundle names from the folders under bundles/, then lets an optional bundles.json
 * set the server folder and the mode of single bundles. The constructor does all the work: names
 * come first, because each mode read later is checked against them. Mistakes go to the build
 * report, and the defaults stay in place for whatever was not set.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>What content/bundles.json says: the server folder of this content, and where each bundle is kept.</summary>
internal sealed class BundlePlan
{
    private const string FileName = "bundles.json";

    private readonly Dictionary<string, BundleMode> modes = [];

    public BundlePlan(ContentFiles content, BuildReport report)
    {
        // For example, "bundles/guns/a.glb" gives "guns". A file lying directly in the folder
        // counts as a name too, so "bundles/a.txt" gives "a.txt", which the check below rejects
        // for its dot.
        Names = [.. content.List(ContentFiles.Bundles).Select(path => path.Split('/')[1]).Distinct()];
        foreach (var name in Names.Where(name => !IsBundleName(name)))
        {
            const string Rule = "a bundle is a folder named in small letters, digits, \"_\" and \"-\"";
            report.Error(new(ContentFiles.Folder + ContentFiles.Bundles + name, "", Rule));
        }

        if (content.Has(FileName))
        {
            Read(new SourceJson(content, FileName, report));
        }
    }

    /// <summary>
    /// Becomes a folder name in the output path, which is why only a safe name may replace the
    /// default.
    /// </summary>
    public string Version { get; private set; } = "1";

    public string[] Names { get; }

    public BundleMode ModeOf(string name) => modes.GetValueOrDefault(name, BundleMode.CDN);

    // The game asks for bundles in small letters, and cuts a file's name at its first dot.
    private static bool IsBundleName(string name) =>
        BundleName.IsSafe(name) && !name.Any(letter => letter == '.' || char.IsUpper(letter));

    private void Read(SourceJson source)
    {
        // Without a root object there is nothing to read, and the defaults hold.
        foreach (var entry in source.Root?.Properties() ?? [])
        {
            switch (entry.Name, entry.Value)
            {
                // A version that is a number, or not a safe name, falls through to the default
                // case.
                case ("version", JValue { Value: string version }) when BundleName.IsSafe(version):
                    Version = version;
                    break;
                case ("modes", JObject listed):
                    listed.Properties().ToList().ForEach(mode => ReadMode(source, mode));
                    break;
                default:
                    source.Fail(entry, "expected \"version\" with a plain folder name, or \"modes\" with an object");
                    break;
            }
        }
    }

    private void ReadMode(SourceJson source, JProperty entry)
    {
        if (!Names.Contains(entry.Name))
        {
            source.Fail(entry, $"there is no folder {ContentFiles.Bundles}{entry.Name}");
        }

        // The names are compared first because Enum.Parse would also take a number in a string,
        // such as "7".
        if (entry.Value is JValue { Value: string mode } && Enum.GetNames<BundleMode>().Contains(mode))
        {
            modes[entry.Name] = Enum.Parse<BundleMode>(mode);
        }
        else
        {
            var known = string.Join(", ", Enum.GetNames<BundleMode>());
            source.Fail(entry, $"{entry.Value.ToString(Formatting.None)} is not one of {known}");
        }
    }
}
