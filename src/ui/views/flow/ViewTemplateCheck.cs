using Nexo;

namespace ZarnShooter.UI;

/// <summary>Holds a template path that is written as plain text to leading to a view.</summary>
public static class ViewTemplateCheck
{
    /// <summary>The dormant view on the template's root. Null if there is none, which has then been reported.</summary>
    /// <param name="path">A built-in template's path, or "bundle@asset".</param>
    public static View? RequireView(this ContentCheck check, string path, string? member = null)
    {
        try
        {
            var template = BuiltInAssets.Load<Template>(path) ?? FindInBundle(check, path);
            var view = template?.Root.Get<View>();
            if (view is null)
            {
                check.Fail(template is null ? $"there is no template \"{path}\"" : $"\"{path}\" is no view", member);
            }

            return view;
        }
        catch (ContentException)
        {
            // The template's own mistakes are reported against its own file.
            return null;
        }
    }

    private static Template? FindInBundle(ContentCheck check, string path) =>
        ViewManager.SplitBundlePath(path) is var (bundle, asset)
            ? check.Bundles.GetValueOrDefault(bundle.ToLowerInvariant())?.Search<Template>(asset)
            : null;
}
