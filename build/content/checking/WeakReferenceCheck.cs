/*
 * Check is handed to the content audit, which gives it a member and its value; FindFault then
 * looks the reference up among the resources, loads the asset and compares types. A null from
 * FindFault means there is nothing to report.
 */
using System.Reflection;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>Holds every reference by GUID to leading to a resource of the right type.</summary>
internal sealed class WeakReferenceCheck(ResourceBundles resources)
{
    public void Check(SavedMember member, object? value, ContentCheck check)
    {
        // One reference is treated as a list of one. A null value becomes a list holding null,
        // which the pattern below passes over, as it does an empty GUID.
        foreach (var reference in value as IEnumerable<WeakBase?> ?? [value as WeakBase])
        {
            if (reference is { guid.Length: > 0 } && FindFault(reference, member) is { } fault)
            {
                check.Fail(fault, member.Name);
            }
        }
    }

    private string? FindFault(WeakBase reference, SavedMember member)
    {
        var path = reference.ToString();
        if (resources.Referable(path) is not { } files)
        {
            return $"there is no \"{path}\" in {ContentFiles.Folder}{ContentFiles.Resources}";
        }

        try
        {
            // An AssetType attribute on the member overrides the reference's own type.
            var wanted = member.Info.GetCustomAttribute<AssetTypeAttribute>()?.assetType ?? reference.AssetType;
            var asset = new AssetLibrary(files, BuiltInAssets.Library).Load<Asset>(Path.GetFileName(path));
            return wanted.IsInstanceOfType(asset) ? null : $"\"{path}\" is not a {wanted.Name}";
        }
        catch (ContentException)
        {
            // The resource's own mistakes are reported against its own file.
            return null;
        }
    }
}
