/*
 * Keeps loaded templates by path and parks views for reuse. LoadViewTemplate fills the template
 * cache on demand, and CacheAllViewTemplate fills it ahead from the flow data. Parked views are
 * held by a CacheViewState on an inactive canvas, which AddViewCache must make before a view can
 * be parked or fetched.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI;

public sealed partial class ViewManager
{
    private readonly Dictionary<string, Template> cacheViewTemplate = [];
    private CacheViewState cacheView = null!;

    /// <param name="path">A built-in template's path, or "bundle@asset".</param>
    public Template? LoadViewTemplate(string path)
    {
        // The cache is asked first, then the built-in assets, then the bundles, so a built-in
        // template wins over a bundled one with the same path.
        var template = cacheViewTemplate.GetValueOrDefault(path)
            ?? BuiltInAssets.Load<Template>(path)
            ?? LoadViewTemplateInBundle(path);
        // A miss is not stored, so a path whose bundle is loaded later is found on the next try.
        return template is null ? null : cacheViewTemplate[path] = template;
    }

    /// <summary>Null while the bundle is not loaded.</summary>
    public Template? LoadViewTemplateInBundle(string bundlePath) =>
        SplitBundlePath(bundlePath) is var (bundle, asset) ? ResourceSystem.GetResource<Template>(bundle, asset) : null;

    public void CacheAllViewTemplate()
    {
        if (FlowData is not null)
        {
            // Emptied first so that each template is looked up anew. Without flow data the cache
            // keeps what it has.
            cacheViewTemplate.Clear();
            FlowData.views.ForEach(view => LoadViewTemplate(view.Path));
        }
    }

    public void PushViewToCache(string templatePath) =>
        GetViewLayer(ViewLayerType.Topmost).PushViewToCache(templatePath);

    /// <summary>Parks a view: it is hidden, and the next push of its template shows it again.</summary>
    public void CacheView(View? view)
    {
        if (view is not null)
        {
            cacheView.CacheView(view);
        }
    }

    /// <inheritdoc cref="CacheViewState.GetCacheView"/>
    public View? GetCacheView(string templatePath) => cacheView.GetCacheView(templatePath);

    public void DestroyAllCacheView() => cacheView.DestroyAllCacheView();

    internal static (string Bundle, string Asset)? SplitBundlePath(string path) =>
        path.Split('@') is [{ Length: > 0 } bundle, { Length: > 0 } asset] ? (bundle, asset) : null;

    private void AddViewCache()
    {
        cacheView = NewCanvas("CacheView").Add<CacheViewState>();
        cacheView.Owner.Active = false;
    }
}
