using System.Collections;

namespace ZarnShooter.UI;

/// <summary>Leads from a clicked row back to its model.</summary>
public static class IModelUtilities
{
    /// <exception cref="InvalidCastException">An element is no model.</exception>
    public static IModel? FindModelBySceneObject(IEnumerable models, IObject? obj) =>
        models.Cast<IModel>().FirstOrDefault(model => model.GetReferenceObject()?.CompareViewObject(obj) == true);
}
