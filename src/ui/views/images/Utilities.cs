using Nexo;

namespace ZarnShooter.UI;

/// <summary>The pictures and colours that screens publish.</summary>
public interface IUtilities
{
    /// <summary>Registers a built-in list under a name. Null, and nothing changes, if there is none.</summary>
    IImageList? LoadImageList(string name, string path);

    IImageList? GetImageList(string name);

    /// <summary>Lets go of the list. Its name stays known, so asking for it is no longer reported.</summary>
    void UnloadImageList(string name);

    IColor GetColor(float r, float g, float b, float a);

    IColor GetColor(float r, float g, float b);
}

/// <inheritdoc cref="IUtilities"/>
public sealed class Utilities : IUtilities
{
    private static readonly GameStatic<Utilities> instance = new(() => new Utilities());

    private readonly Dictionary<string, ImageList?> imageList = [];

    private Utilities()
    {
    }

    public static Utilities GetInstance() => instance.Value;

    public IImageList? LoadImageList(string name, string path) =>
        BuiltInAssets.Load<ImageList>(path) is { } list ? imageList[name] = list : null;

    public IImageList? GetImageList(string name)
    {
        if (!imageList.TryGetValue(name, out var list))
        {
            DebugLog.Info($"Utilities.GetImageList: {name} is NULL");
        }

        return list;
    }

    public void UnloadImageList(string name)
    {
        if (imageList.GetValueOrDefault(name) is { } list)
        {
            BuiltInAssets.Library.Release(list);
            imageList[name] = null;
        }
    }

    public IColor GetColor(float r, float g, float b, float a) => new Color(r, g, b, a);

    public IColor GetColor(float r, float g, float b) => new Color(r, g, b, 1);

    /// <summary>White.</summary>
    public IColor GetColor() => new Color();
}
