using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Leads from a button in a list to what its row shows.</summary>
internal static class RowButtons
{
    /// <summary>The model whose row is the sender's first tag object, or null.</summary>
    public static TModel? ModelOf<TModel>(this List<TModel> models, IEventSender? sender)
        where TModel : Model =>
        (sender as IViewPresenter)?.GetTagObjects() is [var row, ..]
            ? IModelUtilities.FindModelBySceneObject(models, row) as TModel
            : null;
}
